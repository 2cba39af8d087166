/*
 * Gives PrefsStore files that are damaged, unreadable or impossible to save, then checks the
 * values it kept, the copies it made, its SaveProblem text and the number of logged errors.
 * Failures are forced through two hooks: the static CopyFile, used when a damaged file is set
 * aside, and SaveStreamWrapper, which belongs to one store and wraps the stream of each save.
 * Opening a store reads the file, and each set outside a batch saves it, so the order of file
 * writes, new stores and sets matters in every test.
 */
using System.Text;
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

/// <summary>The preferences store keeps what it can of a damaged file, never overwrites what it cannot read, and says when saving fails.</summary>
[Collection("Engine")]
public sealed class PrefsRecoveryTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ragfight-prefs-" + Guid.NewGuid().ToString("N"));
    public PrefsRecoveryTests() => Directory.CreateDirectory(dir);
    public void Dispose()
    {
        // CopyFile is static, so a replacement left in place would reach later tests. With
        // overwrite false, copying onto an existing name throws instead of destroying an earlier
        // copy.
        PrefsStore.CopyFile = static (from, to) => File.Copy(from, to, overwrite: false);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    string PrefsFile => Path.Combine(dir, "prefs.json");
    string[] Copies => Directory.GetFiles(dir, "prefs.json.damaged-*");

    /// <summary>
    /// Some numbers fail by range or kind: 1e20 is too large for an int, 2.5 is not whole and
    /// "1e99" is beyond a float. In the last case the text ends before B is closed, so B is lost
    /// and A stays.
    /// </summary>
    [Theory]
    // content, kept key=value pairs, dropped key
    [InlineData("{\"LevelData_LevelPlay\":{\"i\":50},\"COIN\":\"abc\"}", "LevelData_LevelPlay=50", "COIN")]
    [InlineData("{\"A\":{\"i\":1},\"B\":{\"i\":\"5\"}}", "A=1", "B")]
    [InlineData("{\"A\":{\"i\":1},\"B\":{\"i\":1e20}}", "A=1", "B")]
    [InlineData("{\"A\":{\"i\":1},\"B\":{\"i\":2.5}}", "A=1", "B")]
    [InlineData("{\"A\":{\"i\":1},\"B\":{\"f\":\"x\"}}", "A=1", "B")]
    [InlineData("{\"A\":{\"i\":1},\"B\":{\"f\":\"1e99\"}}", "A=1", "B")]
    [InlineData("{\"A\":{\"i\":1},\"B\":{\"s\":5}}", "A=1", "B")]
    [InlineData("{\"A\":{\"i\":1},\"B\":{\"q\":5},\"C\":{\"s\":\"x\"}}", "A=1,C=x", "B")]
    [InlineData("{\"A\":{\"i\":1},\"B\":[1,2],\"C\":{\"i\":3}}", "A=1,C=3", "B")]
    [InlineData("{\"A\":{\"i\":1},\"B\":{\"i\":2", "A=1", "B")]
    public void One_bad_entry_costs_that_entry_and_the_file_is_copied_aside_first(string content, string kept, string dropped)
    {
        File.WriteAllText(PrefsFile, content);
        using var log = Log.Capture();
        var s = new PrefsStore(PrefsFile);
        foreach (var pair in kept.Split(','))
        {
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            // The raw value is compared as text because the kept entries are of mixed type:
            // "A=1,C=x" expects an int and a string.
            Assert.Equal(value, s.GetRaw(key)?.ToString());
        }
        Assert.False(s.HasKey(dropped));
        // Either message passes, since text that stops in mid-entry may be reported as breaking
        // off rather than by key.
        Assert.True(log.Contains(dropped + " dropped", LogLevel.Error) || log.Contains("breaks off", LogLevel.Error));
        // Assert.Single returns the one element, so this checks both that there is exactly one
        // copy and that it holds the damaged text unchanged.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Copies)));
        Assert.Null(s.SaveProblem);
        // The next save writes the good entries back.
        s.SetInt("GEM", 2);
        var r = new PrefsStore(PrefsFile);
        Assert.Equal(2, r.GetInt("GEM"));
        // By now s holds the kept entries and GEM, so "A=1,C=3" gives three keys, and the reopened
        // store must have as many.
        Assert.Equal(s.Keys.Count, r.Keys.Count);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        File.WriteAllBytes(PrefsFile, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"GEM\":{\"i\":7}}")]);
        Assert.Equal(7, new PrefsStore(PrefsFile).GetInt("GEM"));
        Assert.Empty(Copies);
    }

    [Fact]
    public void Two_damaged_files_in_one_second_keep_two_copies()
    {
        File.WriteAllText(PrefsFile, "first damage");
        // The set saves a good file over the first damage, so the second store meets only the new
        // damage. Nothing waits in between, so the two copies need different names even within one
        // second.
        new PrefsStore(PrefsFile).SetInt("A", 1);
        File.WriteAllText(PrefsFile, "second damage");
        _ = new PrefsStore(PrefsFile);
        // Directory listings have no promised order, so the texts are sorted before they are
        // compared.
        var texts = Copies.Select(File.ReadAllText).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { "first damage", "second damage" }, texts);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_copied_aside_is_left_as_it_is()
    {
        File.WriteAllText(PrefsFile, "{\"A\":{\"i\":1},\"B\":{\"i\":\"x\"}}");
        PrefsStore.CopyFile = (_, _) => throw new UnauthorizedAccessException("read-only");
        var s = new PrefsStore(PrefsFile);
        // The good entry is still readable although the copy failed. Only saving is blocked,
        // because the file on disk is then the sole record of the damaged B.
        Assert.Equal(1, s.GetInt("A"));
        s.SetInt("A", 2);
        Assert.Contains("copied aside", s.SaveProblem);
        Assert.Equal("{\"A\":{\"i\":1},\"B\":{\"i\":\"x\"}}", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_save_file_that_is_a_folder_or_cannot_be_read_is_never_replaced()
    {
        Directory.CreateDirectory(PrefsFile);
        var s = new PrefsStore(PrefsFile);
        s.SetInt("A", 1);
        Assert.Contains("is a folder", s.SaveProblem);
        Assert.True(Directory.Exists(PrefsFile));
        Directory.Delete(PrefsFile);

        // A link to itself cannot be read, whoever runs the test.
        File.CreateSymbolicLink(PrefsFile, PrefsFile);
        // Capturing starts after the folder half of the test, so the single error counted below
        // covers the opening of t and both of its sets.
        using var log = Log.Capture();
        var t = new PrefsStore(PrefsFile);
        t.SetInt("A", 1);
        t.SetInt("A", 2);
        Assert.Contains("cannot be read", t.SaveProblem);
        // LinkTarget is null for an ordinary file, so a value here shows that the link was not
        // replaced by a save.
        Assert.NotNull(new FileInfo(PrefsFile).LinkTarget);
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Throws the given exception on every write, while Flush stays silent, so the store sees
    /// exactly the cause the test chose.
    /// </summary>
    sealed class Failing(Exception e) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw e;
        public override void Flush() { }
        public override bool CanRead => false; public override bool CanSeek => false; public override bool CanWrite => true;
        public override long Length => 0; public override long Position { get => 0; set => throw new NotSupportedException(); }
        public override int Read(byte[] b, int o, int c) => throw new NotSupportedException();
        public override long Seek(long o, SeekOrigin s) => throw new NotSupportedException();
        public override void SetLength(long v) => throw new NotSupportedException();
    }

    [Fact]
    public void A_failing_save_is_logged_once_per_cause_and_the_problem_clears_when_saving_works_again()
    {
        var s = new PrefsStore(PrefsFile);
        s.SetInt("A", 1);
        using var log = Log.Capture();
        s.SaveStreamWrapper = _ => new Failing(new UnauthorizedAccessException("denied"));
        // Five failures with one cause and five with the next make ten failed saves but only two
        // log entries, one for each change of cause.
        for (int i = 0; i < 5; i++) s.SetInt("A", 10 + i);
        Assert.Contains("read-only", s.SaveProblem);
        var full = new IOException("No space left on device", 28);
        s.SaveStreamWrapper = _ => new Failing(full);
        for (int i = 0; i < 5; i++) s.SetInt("A", 20 + i);
        Assert.Equal("the disk is full", s.SaveProblem);
        Assert.Equal(2, log.Count(LogLevel.Error));
        // A fresh store still reads 1, so none of the ten failed saves touched the good file.
        Assert.Equal(1, new PrefsStore(PrefsFile).GetInt("A"));

        s.SaveStreamWrapper = null;
        s.SetInt("A", 3);
        Assert.Null(s.SaveProblem);
        Assert.Equal(3, new PrefsStore(PrefsFile).GetInt("A"));
    }

    [Fact]
    public void A_batch_saves_once_when_its_outermost_scope_ends()
    {
        var s = new PrefsStore(PrefsFile);
        int saves = 0;
        // The wrapper is called once for each save and returns the stream unchanged, which makes
        // it a counter that does not disturb the write.
        s.SaveStreamWrapper = fs => { saves++; return fs; };
        using (s.Batch())
        {
            s.SetInt("LevelData_LevelPlay", 2);
            // The end of the inner scope must not save, since the outer one is still open; the
            // count stays 0 and no file exists yet.
            using (s.Batch()) { s.SetInt("COIN", 1100); s.SetFloat("ProcessingLevel_Player", 0.5f); }
            Assert.Equal(0, saves);
            Assert.False(File.Exists(PrefsFile));
            s.SetString("StarLevel", "3");
        }
        Assert.Equal(1, saves);
        var r = new PrefsStore(PrefsFile);
        Assert.Equal((2, 1100, "3"), (r.GetInt("LevelData_LevelPlay"), r.GetInt("COIN"), r.GetString("StarLevel")));
        // With the batch over, a single set saves at once again, which takes the count from 1 to
        // 2.
        s.SetInt("GEM", 1);
        Assert.Equal(2, saves);
    }
}
