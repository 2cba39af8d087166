/*
 * Puts the start of the game in front of bad folders, options and save files and checks how each
 * is answered. Problems that must stop the run are found by HostOptions.Parse or else by
 * StartupCheck.Check, in process, and one of them again through the built executable. Save file
 * problems must not stop it: the game is run to the menu, then both the notice and the files on
 * disk are examined. All files live under one temporary root for each test.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Hosts;

/// <summary>
/// No folder, save file, option or display crashes the start: each problem ends the run with one line naming it
/// (exit code 2), or the game plays on with what it can use and says that progress is not being saved.
/// </summary>
[Collection("Game")]
public sealed class StartupProblemTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "ragfight-start-" + Guid.NewGuid().ToString("N"));
    public StartupProblemTests() => Directory.CreateDirectory(root);
    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }

    string At(string name) => Path.Combine(root, name);

    /// <summary>Makes the case's files; "{root}" in its arguments stands for the temporary folder.</summary>
    void Prepare(string setup)
    {
        // An empty setup creates nothing; the case then rests on its arguments alone.
        switch (setup)
        {
            // One file serves two cases: it is named as the data folder itself, and as the parent
            // of a folder that cannot be created.
            case "file": File.WriteAllText(At("afile"), "not a folder"); break;
            case "inputdir": Directory.CreateDirectory(At("input")); break;
        }
    }

    [Theory]
    // setup, arguments, the problem named
    [InlineData("file", "--headless --data-dir {root}/afile", "is a file")]
    [InlineData("file", "--headless --data-dir {root}/afile/sub", "Cannot create the data folder")]
    [InlineData("", "--headless --data-dir", "--data-dir needs a folder")]
    [InlineData("", "--headless --data-dir \"\"", "--data-dir needs a folder")]
    [InlineData("inputdir", "--headless --data-dir {root}/d --input {root}/input", "is a folder, not a file")]
    [InlineData("", "--headless --data-dir {root}/d --input {root}/none.jsonl", "does not exist")]
    [InlineData("", "--headless --data-dir {root}/d --dev --scene --seconds 1", "--scene needs a scene name")]
    [InlineData("", "--headless --data-dir {root}/d --seconds NaN", "finite")]
    [InlineData("", "--headless --data-dir {root}/d --seconds Infinity", "finite")]
    [InlineData("", "--headless --data-dir {root}/d --scene FightTest", "developer option")]
    [InlineData("", "--data-dir {root}/d", "No display")]
    public void A_problem_that_stops_the_start_is_named_in_one_line(string setup, string args, string named)
    {
        Prepare(setup);
        // The root is filled in before the text is split at spaces, so the temporary path must not
        // contain one.
        var argv = Split(args.Replace("{root}", root, StringComparison.Ordinal));
        var options = HostOptions.Parse(argv, out var error);
        // No display: the process's own variables are not touched.
        var problem = error ?? StartupCheck.Check(options, _ => null);
        Assert.NotNull(problem);
        Assert.Contains(named, problem);
        // The host prints the problem as it is, so a line break here would spoil the promise of a
        // single line.
        Assert.DoesNotContain('\n', problem);
    }

    static string[] Split(string args)
    {
        var list = new List<string>();
        // Empty pieces are dropped by the split, so a quoted pair of nothing marks an argument
        // that is really empty.
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries)) list.Add(a == "\"\"" ? "" : a);
        return list.ToArray();
    }

    /// <summary>
    /// A null notice means the game is expected to recover the progress and go on saving; otherwise
    /// it is text the player must be shown.
    /// </summary>
    [Theory]
    // what is in the save file's place, what the player is told while it plays on
    [InlineData("folder", "is a folder")]
    [InlineData("unreadable", "cannot be read")]
    [InlineData("damaged", null)]
    [InlineData("bom", null)]
    public void A_save_file_that_cannot_be_used_never_stops_the_game_and_is_never_replaced(string what, string? notice)
    {
        var data = At("data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, Prefs.FileName);
        byte[]? before = null;
        switch (what)
        {
            case "folder": Directory.CreateDirectory(prefs); break;
            // A link to itself cannot be opened by any user, whereas a file with its permissions
            // removed would still open for root.
            case "unreadable": File.CreateSymbolicLink(prefs, prefs); break;
            // The closing brace is missing and COIN holds text instead of a number, yet the level
            // 7 before it must still be recovered. The bytes are kept to compare with the copy set
            // aside.
            case "damaged": File.WriteAllText(prefs, "{\"LevelData_LevelPlay\":{\"i\":7},\"COIN\":{\"i\":\"lots\"}"); before = File.ReadAllBytes(prefs); break;
            // Valid JSON behind a UTF-8 byte order mark must read as if the mark were absent.
            case "bom": File.WriteAllBytes(prefs, [0xEF, 0xBB, 0xBF, .. "{\"LevelData_LevelPlay\":{\"i\":7}}"u8.ToArray()]); break;
        }
        // An unusable save is no reason to refuse the start, so the check has to return null in
        // all four cases.
        Assert.Null(StartupCheck.Check(new HostOptions { DataDir = data, Headless = true }));
        // The host is closed before the files are examined below, so whatever it writes while
        // running or shutting down is covered too.
        using (var host = new TestHost(GameStartup.Configure, dataDir: data))
        {
            Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Menu"), 10));
            host.Frames(2);
            if (notice is null)
            {
                Assert.Null(Prefs.SaveProblem);
                Assert.Equal(7, LevelData.LevelPlay);
                Assert.DoesNotContain(host.DrawList.Texts(), t => t.StartsWith(SaveNotice.Prefix, StringComparison.Ordinal));
                Assert.Null(host.Find("SaveNotice/strip"));
            }
            else
            {
                Assert.Contains(notice, Prefs.SaveProblem);
                // The notice is drawn (its lines wrap, so its whole text is read from the label).
                Assert.Contains(host.DrawList.Texts(), t => t.StartsWith(SaveNotice.Prefix, StringComparison.Ordinal));
                Assert.NotNull(host.Find("SaveNotice/strip"));
                Assert.Contains(notice, EngineObject.FindFirst<SaveNotice>()!.text!.Text);
            }
        }
        switch (what)
        {
            case "folder": Assert.True(Directory.Exists(prefs)); break;
            // A link target that is still there shows that no ordinary file was put in the link's
            // place.
            case "unreadable": Assert.NotNull(new FileInfo(prefs).LinkTarget); break;
            // Exactly one copy with the damaged suffix must exist, byte for byte the file as it
            // was found.
            case "damaged": Assert.Equal(before, File.ReadAllBytes(Assert.Single(Directory.GetFiles(data, Prefs.FileName + ".damaged-*")))); break;
        }
    }

    [Fact]
    public void The_notice_comes_while_saves_fail_and_goes_once_a_save_succeeds()
    {
        using var host = Foundation.Boot.ToMenu();
        Assert.Null(host.Find("SaveNotice/strip"));
        // Every save now throws as on a read-only folder; the changed value on the next line gives
        // the store something to write.
        Prefs.Store.SaveStreamWrapper = _ => throw new UnauthorizedAccessException("read-only");
        GameData.CountClickExit = 1;
        host.Frames(2);
        Assert.Contains(host.DrawList.Texts(), t => t.StartsWith(SaveNotice.Prefix + "the data folder", StringComparison.Ordinal));
        Prefs.Store.SaveStreamWrapper = null;
        // Removing the fault alone proves nothing: another changed value is written so that a save
        // can succeed and clear the notice.
        GameData.CountClickExit = 2;
        host.Frames(2);
        Assert.DoesNotContain(host.DrawList.Texts(), t => t.StartsWith(SaveNotice.Prefix, StringComparison.Ordinal));
        Assert.Null(host.Find("SaveNotice/strip"));
    }

    [Fact]
    public void The_desktop_host_ends_a_bad_data_folder_with_one_line_and_code_2()
    {
        File.WriteAllText(At("afile"), "x");
        var (code, output) = DesktopRun.Run(false, "--headless", "--data-dir", At("afile"), "--seconds", "1");
        Assert.Equal(2, code);
        // Trim takes off the final line break, so a second entry would mean extra output such as a
        // stack trace.
        Assert.Single(output.Trim().Split('\n'));
        Assert.Contains("is a file", output);
    }
}
