using System.Text.Json;
using System.Text.Json.Nodes;
using Ragfight.Game.Tests.Net;
using Xunit;
using ZTNet;

namespace Ragfight.Game.Tests.Hosts;

/// <summary>The built game played headless through a won level, with the stand-in server and with none.</summary>
public sealed class ServerRunTests
{
    static (int code, JsonElement report) WinLevelOne(string dir, string? settings)
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // With null no settings file is written, which is the run without a server.
        if (settings is not null) File.WriteAllText(Path.Combine(data, "settings.json"), settings);
        var input = Path.Combine(dir, "input.jsonl");
        // The script opens the upgrade screen, then the campaign, and presses A at 12 seconds. A
        // wins only with the developer option, so --dev below is needed; the run's 22 seconds
        // leave ten for the win to be saved and sent.
        File.WriteAllLines(input, new[] { """{"t": 3, "click": "btnUpgrade"}""", """{"t": 5, "click": "btnCampaign"}""", """{"t": 12, "key": "A"}""" });
        var report = Path.Combine(dir, "report.json");
        var (code, output) = DesktopRun.Run(false, "--headless", "--dev", "--seconds", "22", "--input", input, "--exit-report", report, "--data-dir", data);
        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // The clone outlives the document, which is disposed on return; the bare root element
        // could no longer be read.
        return (code, doc.RootElement.Clone());
    }

    [SkippableFact]
    public void A_won_level_reaches_the_stand_in_server_after_the_session_start()
    {
        var dir = Directory.CreateTempSubdirectory("ragfight-serverrun-").FullName;
        try
        {
            var record = Path.Combine(dir, "record.jsonl");
            // The server starts before the game because its settings go into the game's data
            // folder. Declared inside the try, it is disposed before the folder with its record is
            // deleted.
            using var server = StandInServer.Start(record);
            var (_, report) = WinLevelOne(dir, server.SettingsJson);
            Assert.Equal(2, report.GetProperty("prefs").GetProperty("LevelData_LevelPlay").GetInt32());
            var lines = File.ReadAllLines(record).Select(l => JsonNode.Parse(l)!).ToList();
            // The whole sequence is compared, so an extra, missing or reordered event fails the
            // test.
            Assert.Equal(new[] { "connection", CoreEvents.CS_INIT_SESSION, CoreEvents.CS_LEVEL_LOG }, lines.Select(l => (string?)l["event"]));
            var log = lines[2]["data"]!;
            Assert.Equal((1, "easy", "pass", "Level_1"), ((int)log["level"]!, (string?)log["difficulty"], (string?)log["status"], (string?)log["where"]));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void With_no_server_the_same_run_ends_normally_with_the_progress_saved()
    {
        var dir = Directory.CreateTempSubdirectory("ragfight-serverrun-").FullName;
        try
        {
            var (code, report) = WinLevelOne(dir, null);
            Assert.Equal(0, code);
            Assert.Equal(2, report.GetProperty("prefs").GetProperty("LevelData_LevelPlay").GetInt32());
            Assert.Contains("Main", report.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        }
        finally { Directory.Delete(dir, true); }
    }
}
