/*
 * Boots the game against a loopback web server and checks how the JSON it serves ends up in the
 * static members of MvkRemote. A test registers the answer, builds a ServiceBoot whose settings
 * point at the server, boots, and calls ServiceBoot.AwaitRemoteFetch before it asserts, because
 * the answer lands on a frame after the fetch ends. The cases cover version comparison, defaults
 * for missing or unreadable values, answers that cannot be used, and a second MvkRemote component.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Services;

/// <summary>
/// xunit runs the classes of one collection one after another. MvkRemote keeps its results in
/// static members, so a game booted in parallel could overwrite what these tests read.
/// </summary>
[Collection("Game")]
public class RemoteSettingsTests
{
    static object Settings(LoopbackHttpServer server) => new { remoteSettings = new { url = server.BaseUrl + "remote.json" } };

    public static TheoryData<string, string, bool, string> Versions => new()
    {
        // app version, remote answer, update flag, prompt text
        { "1.0.5", """{"UpdateVersion": "1.0.6"}""", true, "New" },
        { "1.0.5", """{"UpdateVersion": "1.0.6", "UpdateInfo": "Bigger arenas"}""", true, "Bigger arenas" },
        { "1.0.5", """{"UpdateVersion": "1.0.5", "UpdateInfo": "x"}""", false, "" },
        { "1.0.5", """{}""", false, "" },
        { "1.0.5", """{"UpdateVersion": "1.0.4"}""", false, "" },
        // Number by number: joining the digits would call 2.0 (20) older than 1.10 (110).
        { "1.10", """{"UpdateVersion": "2.0"}""", true, "New" },
        { "1.9", """{"UpdateVersion": "1.10"}""", true, "New" },
        { "1.2.10", """{"UpdateVersion": "1.2.9"}""", false, "" },
        { "1.0", """{"UpdateVersion": "1.0.0"}""", false, "" },
        // Texts that are not a version leave the flag as it was and stop nothing.
        { "1.0.5", """{"UpdateVersion": "1.0.6-beta"}""", false, "" },
        { "1.0.5", """{"UpdateVersion": "99999999999.0"}""", false, "" },
        { "1.0.5", """{"UpdateVersion": ""}""", false, "" },
        // The game's own version unreadable: no prompt, nothing stops.
        { "1.0.5b", """{"UpdateVersion": "2.0"}""", false, "" },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void The_remote_version_raises_the_update_flag_only_when_newer_number_by_number(string app, string answer, bool update, string info)
    {
        using var server = new LoopbackHttpServer();
        // The answer has to be in place before the boot, because the boot starts the fetch.
        server.Serve("/remote.json", answer);
        using var boot = new ServiceBoot(Settings(server), app);
        using var host = boot.Boot();
        ServiceBoot.AwaitRemoteFetch(host);
        Assert.Equal(1, server.Count("/remote.json"));
        Assert.Equal(update, MvkRemote.UpdateVersion);
        Assert.Equal(info, MvkRemote.InfoUpdate);
        // This helper joins the digits, 1.0.5 giving 105, so its result is a different thing from
        // the number-by-number comparison behind the flag.
        Assert.Equal(105, MvkRemote.GetNumbleOnStringVS("1.0.5"));
    }

    /// <summary>
    /// ShowRate arrives as a number and becomes a flag: 0 and 5 give true, while 99, a text or a
    /// missing key give false. A value of the wrong type falls back to its own default, and 1e40,
    /// too large for an int, leaves 120.
    /// </summary>
    public static TheoryData<string, bool, bool, int> Values => new()
    {
        // remote answer, ShowRate, ShowZombie, TimeResetADS
        { """{}""", false, true, 120 },
        { """{"ShowRate": 0}""", true, true, 120 },
        { """{"ShowRate": 99}""", false, true, 120 },
        { """{"ShowRate": 5, "ShowZombie": false, "TimeResetADS_AD": 30}""", true, false, 30 },
        { """{"ShowRate": "oops", "ShowZombie": "maybe", "TimeResetADS_AD": 1e40}""", false, true, 120 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Remote_values_replace_the_defaults_with_the_keys_defaults_where_missing(string answer, bool showRate, bool zombie, int reset)
    {
        using var server = new LoopbackHttpServer();
        server.Serve("/remote.json", answer);
        using var boot = new ServiceBoot(Settings(server));
        using var host = boot.Boot();
        ServiceBoot.AwaitRemoteFetch(host);
        Assert.Equal(showRate, MvkRemote.ShowRate);
        Assert.Equal(zombie, MvkRemote.ShowZombie);
        Assert.Equal(reset, MvkRemote.TimeResetADS);
        Assert.True(host.Log.Contains("Show Rate" + (showRate ? "True" : "False")));
    }

    /// <summary>
    /// The ways to get no usable answer: no address in the settings, an address where nothing is
    /// served, a valid body under status 500, and valid JSON whose root is an array instead of an
    /// object.
    /// </summary>
    public static TheoryData<string, int> NoCompletion => new()
    {
        // what the server does with the settings address, and its status
        { "", 0 },
        { "/missing.json", 404 },
        { "/remote.json", 500 },
        { "/array.json", 200 },
    };

    [Theory]
    [MemberData(nameof(NoCompletion))]
    public void Without_an_answer_the_defaults_of_the_creation_stand_for_the_run(string path, int status)
    {
        using var server = new LoopbackHttpServer();
        // Status 0 marks the case without an address and is not an HTTP status, so it is served as
        // 200. The body would turn ShowRate on if it were applied under status 500.
        server.Serve("/remote.json", """{"UpdateVersion": "9.0", "ShowRate": 0}""", status == 0 ? 200 : status);
        server.Serve("/array.json", """["UpdateVersion", "9.0"]""");
        object settings = path == "" ? new { } : new { remoteSettings = new { url = server.BaseUrl + path.TrimStart('/') } };
        using var boot = new ServiceBoot(settings);
        using var host = boot.Boot();
        ServiceBoot.AwaitRemoteFetch(host);
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        Assert.False(MvkRemote.UpdateVersion);
        Assert.False(MvkRemote.ShowRate);
        Assert.True(MvkRemote.ShowZombie);
        Assert.Equal(120, MvkRemote.TimeResetADS);
        // This line is logged when an answer is applied, so its absence shows that the defaults
        // were left alone, not overwritten with equal values.
        Assert.False(host.Log.Contains("Show Rate"));
        Assert.Null(host.Find("UIUpdate"));
    }

    [Fact]
    public void A_second_creation_in_the_run_changes_nothing_and_subscribes_nothing()
    {
        using var server = new LoopbackHttpServer();
        server.Serve("/remote.json", """{"ShowRate": 0}""");
        using var boot = new ServiceBoot(Settings(server));
        using var host = boot.Boot();
        ServiceBoot.AwaitRemoteFetch(host);
        Assert.True(MvkRemote.ShowRate);
        var again = new GameObject("again").AddComponent<MvkRemote>();
        // The default differs from the current flag, so a second component that applied its own
        // defaults would turn ShowRate back to false.
        again.DefaultShowRate = false;
        host.Frames(1);
        Assert.True(MvkRemote.ShowRate);
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message.StartsWith("Show Rate", StringComparison.Ordinal)));
    }
}
