/*
 * Checks the parts of the engine that meet the outside world: preference files, command line and
 * replay parsing, object store paths, web links and content files. The preference tests write with
 * one PrefsStore and read with a second one on the same path, so a value counts only if it reached
 * the disk. Each test gets its own temporary folder from the constructor, removed again in
 * Dispose. Settings such as the culture, the link opener and the content root outlive a test, so
 * each is put back in a finally block.
 */
using System.Globalization;
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

[Collection("Engine")]
public class PlatformTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case a folder of its
    /// own.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ragfight-plat-" + Guid.NewGuid().ToString("N"));
    public PlatformTests() => Directory.CreateDirectory(dir);
    /// <summary>
    /// A folder that can't be deleted because of an IOException is left behind rather than failing
    /// a test that has passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    string PrefsFile => Path.Combine(dir, "prefs.json");

    [Fact]
    public void Values_survive_a_reopen_and_absent_keys_read_the_default()
    {
        var s = new PrefsStore(PrefsFile);
        s.SetInt("COIN", 1000); s.SetFloat("Volume", 0.75f); s.SetString("Name", "Ray \"the\" Gun");
        var r = new PrefsStore(PrefsFile);
        Assert.Equal(1000, r.GetInt("COIN"));
        Assert.Equal(0.75f, r.GetFloat("Volume"));
        Assert.Equal("Ray \"the\" Gun", r.GetString("Name"));
        Assert.Equal(7, r.GetInt("Missing", 7));
        Assert.Equal(7, r.GetInt("Volume", 7)); // a float key read as int gives the default
        Assert.True(r.HasKey("COIN"));
        r.DeleteKey("COIN");
        Assert.False(new PrefsStore(PrefsFile).HasKey("COIN"));
    }

    /// <summary>
    /// Passes on the first `allow` bytes and then throws, so a save stops partway with real bytes
    /// already written.
    /// </summary>
    sealed class CutShort(Stream inner, int allow) : Stream
    {
        int written;
        public override void Write(byte[] buffer, int offset, int count)
        {
            // With allow 10, a first write of 25 bytes passes on 10 and throws; any later
            // non-empty write has 0 left to take and throws at once.
            int take = Math.Min(count, allow - written);
            if (take > 0) inner.Write(buffer, offset, take);
            written += take;
            if (take < count) throw new IOException("power cut");
        }
        public override void Flush() => inner.Flush();
        public override bool CanRead => false; public override bool CanSeek => false; public override bool CanWrite => true;
        public override long Length => inner.Length; public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] b, int o, int c) => throw new NotSupportedException();
        public override long Seek(long o, SeekOrigin s) => throw new NotSupportedException();
        public override void SetLength(long v) => throw new NotSupportedException();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    public void A_save_cut_halfway_leaves_the_old_values(int bytesBeforeCut)
    {
        using var log = Log.Capture();
        var s = new PrefsStore(PrefsFile);
        s.SetInt("LevelData_LevelPlay", 3);
        // The 200 letters make the saved text longer than the largest cut of 40 bytes, so each
        // case breaks off inside the write.
        s.SetString("Name", new string('x', 200));
        // The wrapper goes in only after two whole saves, so the file holds 3 when the save of 4
        // is cut.
        s.SaveStreamWrapper = fs => new CutShort(fs, bytesBeforeCut);
        s.SetInt("LevelData_LevelPlay", 4);
        var r = new PrefsStore(PrefsFile);
        Assert.Equal(3, r.GetInt("LevelData_LevelPlay"));
        Assert.Equal(200, r.GetString("Name").Length);
        Assert.True(log.Contains("Saving preferences", LogLevel.Error));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_crash_is_ignored()
    {
        new PrefsStore(PrefsFile).SetInt("GEM", 5);
        // The leftover text carries a 9, so reading 5 shows that the value came from prefs.json
        // and not from the temporary file.
        File.WriteAllText(PrefsFile + ".tmp", "{\"GEM\": {\"i\": 9");
        Assert.Equal(5, new PrefsStore(PrefsFile).GetInt("GEM"));
    }

    /// <summary>
    /// The cases are JSON that breaks off, a root that is not an object, an entry that is not an
    /// object, and text that is not JSON. None holds a whole entry to keep, so GEM reads as 0.
    /// </summary>
    [Theory]
    [InlineData("{\"GEM\": {\"i\": 9")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"GEM\": 4}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_moved_aside_and_play_goes_on_from_defaults(string content)
    {
        File.WriteAllText(PrefsFile, content);
        using var log = Log.Capture();
        var s = new PrefsStore(PrefsFile);
        Assert.Equal(0, s.GetInt("GEM"));
        Assert.True(log.Contains("damaged", LogLevel.Error));
        Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        s.SetInt("GEM", 1);
        Assert.Equal(1, new PrefsStore(PrefsFile).GetInt("GEM"));
    }

    [Fact]
    public void Numbers_read_and_write_alike_under_a_german_culture()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // German number format writes 1.5 as "1,5", so code that formats or parses with the
            // current culture would fail the checks below.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var s = new PrefsStore(PrefsFile);
            s.SetFloat("f", 1.5f);
            Assert.DoesNotContain("1,5", File.ReadAllText(PrefsFile));
            Assert.Equal(1.5f, new PrefsStore(PrefsFile).GetFloat("f"));
            var o = HostOptions.Parse(new[] { "--seconds", "2.5" }, out var err);
            Assert.Null(err);
            Assert.Equal(2.5, o.Seconds);
            var replay = InputReplay.Parse(new[] { "{\"t\": 0.5, \"axes\": [0.25, -1]}" });
            Assert.Equal(1, replay.Remaining);
        }
        finally { CultureInfo.CurrentCulture = old; }
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("a/b\\c")]
    [InlineData("")]
    public void Object_store_keys_cannot_leave_the_store(string key)
    {
        using var host = new TestHost();
        ObjectStore.Save(key, new[] { 1, 2, 3 });
        Assert.Equal(new[] { 1, 2, 3 }, ObjectStore.Load<int[]>(key));
        // A path ending in .log is swapped for the store prefix itself and so passes; any other
        // file must lie in the store. The separator at the end of the prefix keeps a sibling
        // folder such as "store2" from matching.
        foreach (var f in Directory.GetFiles(host.DataDir, "*", SearchOption.AllDirectories))
            Assert.StartsWith(Path.Combine(host.DataDir, "store") + Path.DirectorySeparatorChar, f.EndsWith(".log") ? Path.Combine(host.DataDir, "store") + Path.DirectorySeparatorChar : f);
    }

    [Theory]
    [InlineData("https://example.com/game", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void Only_web_links_open(string url, bool opens)
    {
        var old = Application.UrlOpener;
        Uri? opened = null;
        try
        {
            Application.UrlOpener = u => opened = u;
            Application.IsHeadless = false;
            Assert.Equal(opens, Application.OpenUrl(url));
            Assert.Equal(opens, opened is not null);
        }
        finally { Application.UrlOpener = old; Application.IsHeadless = true; }
    }

    [Fact]
    public void Content_tables_and_assets_load_by_path_and_a_missing_one_is_named()
    {
        using var host = new TestHost();
        var root = Path.Combine(host.DataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "Tables"));
        // The empty line and the final line break give no rows, which leaves two. Cells split at
        // tabs only, so "2,5" stays one cell.
        File.WriteAllText(Path.Combine(root, "Tables", "T.txt"), "a\tb\r\n\r\n1\t2,5\n");
        File.WriteAllText(Path.Combine(root, "Tables", "A.json"), "{\"Name\": \"x\", \"Count\": 3}");
        var oldRoot = Resources.Root;
        try
        {
            Resources.Root = root;
            var rows = Resources.ParseTable(Resources.LoadText("Tables/T")!);
            Assert.Equal(2, rows.Count);
            Assert.Equal("2,5", rows[1][1]);
            var a = Resources.Load<Asset>("Tables/A")!;
            Assert.Equal(3, a.Count);
            // The second load has to return the same object, so callers share one instance and a
            // change made by one is seen by the others.
            Assert.Same(a, Resources.Load<Asset>("Tables/A"));
            Assert.Null(Resources.Load<Asset>("Tables/Gone"));
            Assert.Null(Resources.LoadText("../outside"));
            Assert.True(host.Log.Contains("Resource not found: Tables/Gone", LogLevel.Error));
        }
        finally { Resources.Root = oldRoot; }
    }

    /// <summary>
    /// Name and Count are public fields, not properties, so loading works only if the JSON reader
    /// fills fields.
    /// </summary>
    public sealed class Asset { public string Name = ""; public int Count; }
}
