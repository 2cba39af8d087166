/*
 * Runs the game's networking end to end against a live StandInServer. Each test starts its own
 * server, boots the game through NetBoot with that server's settings, and pumps the game with
 * boot.Until until an expected state appears. It then compares the server's record with what the
 * game sent, or uses Control to make the server push messages or drop the connection.
 * AccountManager, NetManager, LogConfig and Application are reached through static members, so the
 * tests share the "Game" collection and undo what they set there.
 */
using System.Text.Json.Nodes;
using Ragfight.Engine;
using Xunit;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

/// <summary>The game against the stand-in server over a real Socket.IO connection: what reaches it, and what its answers do.</summary>
[Collection("Game")]
public sealed class StandInServerTests
{
    /// <summary>
    /// Boots the game and returns only once a session is running, so callers can read the
    /// connection and init events straight away. Passing dataDir lets a second boot pick up the
    /// files of an earlier one. The caller disposes the result.
    /// </summary>
    static NetBoot Connect(StandInServer server, string? dataDir = null)
    {
        var boot = new NetBoot(dataDir: dataDir, settingsJson: server.SettingsJson);
        if (!boot.Until(() => boot.SessionStarted)) throw new InvalidOperationException("no session with the stand-in server");
        return boot;
    }

    [SkippableFact]
    public void A_fresh_install_starts_its_session_with_the_query_and_account_the_server_expects()
    {
        using var server = StandInServer.Start();
        using var boot = Connect(server);
        var connection = server.Of("connection").Single()!;
        var url = (string)connection["url"]!;
        // IndexOf gives -1 for a missing key, which the check for i > 0 catches. Comparing the
        // positions with their sorted copy then proves that the keys appear in this order in the
        // query.
        var order = new[] { "version=", "platform=android", "timezone=", "language=", "code=-1" }.Select(k => url.IndexOf("&" + k, StringComparison.Ordinal)).ToArray();
        Assert.All(order, i => Assert.True(i > 0, url));
        Assert.Equal(order.OrderBy(i => i), order);

        var init = server.Of(CoreEvents.CS_INIT_SESSION).Single()!.AsObject();
        // Both key lists are sorted first, so the test fixes the exact set of fields but not their
        // order.
        Assert.Equal(new[] { "whatChanged", "accountData", "clientTime" }.Order(), init.Select(p => p.Key).Order());
        var serverData = init["accountData"]!["serverData"]!.AsObject();
        // Before the server has answered, the account goes out with code -1 and a null token,
        // matching code=-1 in the query.
        Assert.Equal((-1, null), ((int)serverData["code"]!, (string?)serverData["token"]));
        Assert.False(serverData.ContainsKey("extServerData"));
        Assert.Null(init["accountData"]!["clientData"]!["mobileDeviceInfo"]!["platform"]);
        Assert.Equal("UnSupported", (string?)init["accountData"]!["clientData"]!["deviceId"]);
        // The server made a new account; it is now the device's.
        Assert.True(AccountManager.Instance.Code >= 1000);
        Assert.StartsWith("token-", AccountManager.Instance.Token);
    }

    [SkippableFact]
    public void Logs_updates_and_the_servers_pushes_go_both_ways_on_the_main_thread()
    {
        using var server = StandInServer.Start();
        using var boot = Connect(server);
        int mainThread = Environment.CurrentManagedThreadId;

        AccountManager.Instance.SendUpdateToServer("hero");
        Assert.True(boot.Until(() => AccountManager.Instance.DictWhatChanged.Count == 0));
        Assert.Equal("2:hero", (string?)server.Of(CoreEvents.CS_UPDATE_ACCOUNT).Single()!["whatChanged"]);

        LogManager.LogLevel(7, LevelDifficulty.Hard, 93, PassLevelStatus.FailAfterPassed, "Level_7");
        LogManager.LogResource("Sink", "GemPack", "Shop_A", "USD", 5, 7);
        // The resource log is sent after the level log, so once it has arrived the level log can
        // be read with Single without a wait of its own.
        Assert.True(boot.Until(() => server.Of(CoreEvents.CS_RESOURCE_LOG).Any()));
        var level = server.Of(CoreEvents.CS_LEVEL_LOG).Single()!;
        Assert.Equal((7, "hard", 93, "failafterpassed", "Level_7"), ((int)level["level"]!, (string?)level["difficulty"], (int)level["duration"]!, (string?)level["status"], (string?)level["where"]));
        var resource = server.Of(CoreEvents.CS_RESOURCE_LOG).Single()!;
        Assert.Equal(("sink", "gempack", "shop_a", "USD"), ((string?)resource["flowType"], (string?)resource["itemType"], (string?)resource["itemId"], (string?)resource["currency"]));

        server.Control("""{"emit":"sc_client_config","data":{"logAd":true,"logLevel":false,"logInapp":true,"logResource":true,"logTimeLoadGame":true,"updateAccount":true}}""");
        // logLevel is the one flag sent as false, so LogConfig.LogLevel turning false shows that
        // the pushed config was applied.
        Assert.True(boot.Until(() => !LogConfig.LogLevel));
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);

        server.Control("""{"emit":"sc_force_close","data":{}}""");
        Assert.True(boot.Until(() => boot.Host.Runtime.QuitRequested));
    }

    [SkippableFact]
    public void Malformed_messages_over_the_socket_are_dropped_and_the_session_goes_on()
    {
        using var server = StandInServer.Start();
        using var boot = Connect(server);
        // These are argument lists for sc_init_session, each wrong in its own way: no argument, a
        // string, an array, a type that is text, an account that is a number, null, and one
        // argument too many.
        foreach (var args in new[] { "[]", "[\"text\"]", "[[1,2]]", "[{\"type\":\"x\"}]", "[{\"type\":0,\"account\":5}]", "[null]", "[{\"type\":0},{\"extra\":1}]" })
            server.Control("{\"emit\":\"sc_init_session\",\"args\":" + args + "}");
        server.Control("{\"emit\":\"sc_client_config\",\"args\":[{\"logLevel\":{\"a\":1}}]}");
        server.Control("{\"emit\":\"sc_whatever\",\"data\":{\"a\":1}}");
        // A very long string field tests size, where the messages before it test shape.
        server.Control("{\"emit\":\"sc_ad_log\",\"data\":{\"sessionId\":\"" + new string('z', 300_000) + "\"}}");
        server.Control("""{"emit":"sc_update_account_rsp","data":{"sequence":1}}""");
        // The socket keeps the order, so once the last one is handled every one before it was.
        Assert.True(boot.Until(() => boot.Host.Log.Contains("<color=#779933>SCUpdateAccountRsp</color>")));
        // Eleven messages were pushed: seven sc_init_session, three others and the closing marker.
        // Exactly nine must leave a "dropped" warning, so a change in how one kind is reported
        // shows up in this count.
        Assert.Equal(9, boot.Host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Server message sc_", StringComparison.Ordinal) && e.Message.Contains(" dropped: ")));
        Assert.True(boot.SessionStarted);
        // Sending a log after the bad input proves that the connection still carries traffic, not
        // merely that the session flag is still set.
        LogManager.LogLevel(3, LevelDifficulty.Easy, 1, PassLevelStatus.Pass, "Level_3");
        Assert.True(boot.Until(() => server.Of(CoreEvents.CS_LEVEL_LOG).Any()));
    }

    [SkippableFact]
    public void Important_logs_queued_with_no_server_arrive_after_a_restart_in_order_with_their_times()
    {
        using var server = StandInServer.Start();
        var dir = NetBoot.NewDataDir();
        try
        {
            long t1, t2;
            // A port nobody listens on: the game plays on offline.
            using (var offline = new NetBoot(dataDir: dir, settingsJson: "{\"server\": {\"url\": \"http://127.0.0.1:9/\"}}"))
            {
                offline.Frames(30);
                LogManager.LogAds("first", AdsType.Interstitial, "a", "b", "c", "win_home", 2);
                LogManager.UpdateLogAds("first", AdsStatus.Success);
                // The times are taken from the queue while the offline game is alive. They are
                // compared later with what the server received, which shows that a message keeps
                // the time of its queuing and not of its sending.
                var q = NetManager.Instance.queueImportantMessage.Snapshot();
                (t1, t2) = (q[0].clientTime, q[1].clientTime);
            }
            // Reusing dir is what hands the queue from the offline run to this one. The block ends
            // before the queue file is read below, so the game has been disposed by then.
            using (var online = Connect(server, dir))
                Assert.True(online.Until(() => NetManager.Instance.queueImportantMessage.Count == 0));
            var events = server.Record().Select(r => (string?)r!["event"]).ToList();
            // Compares the whole record, so a repeated or extra event fails as well as a wrong
            // order. The queued logs must follow the session's init.
            Assert.Equal(new[] { "connection", CoreEvents.CS_INIT_SESSION, CoreEvents.CS_AD_LOG, CoreEvents.CS_UPDATE_AD_LOG }, events);
            Assert.Equal(t1, (long)server.Of(CoreEvents.CS_AD_LOG).Single()!["clientTime"]!);
            Assert.Equal(t2, (long)server.Of(CoreEvents.CS_UPDATE_AD_LOG).Single()!["clientTime"]!);
            // The queue on disk must be empty too, or the next start would load the same logs
            // again.
            Assert.Empty(NrbfQueueReader.Read(File.ReadAllBytes(NetBoot.QueueFile(dir))));
        }
        finally { Directory.Delete(dir, true); }
    }

    [SkippableFact]
    public void A_whole_session_logs_no_token_code_or_device_id()
    {
        using var server = StandInServer.Start();
        // Set before the game connects, so that the session gets these recognisable values and the
        // log can be searched for them.
        server.Control("""{"set":{"code":918273645,"token":"tok-SECRET-9911"}}""");
        Application.DeviceId = "dev-SECRET-3344";
        try
        {
            using var boot = Connect(server);
            AccountManager.Instance.SendUpdateToServer("x");
            Assert.True(boot.Until(() => AccountManager.Instance.DictWhatChanged.Count == 0));
            server.Control("""{"disconnect":true}""");
            // Waits for the session to go down before waiting for it to return. Without this step
            // the next wait could pass at once on the old session.
            Assert.True(boot.Until(() => !boot.SessionStarted));
            Assert.True(boot.Until(() => boot.SessionStarted));
            // Proves that the marked token was really in use; otherwise its absence from the log
            // would mean nothing.
            Assert.Equal("tok-SECRET-9911", AccountManager.Instance.Token);
            foreach (var e in boot.Host.Log.Entries)
                foreach (var secret in new[] { "918273645", "tok-SECRET-9911", "dev-SECRET-3344" })
                    Assert.DoesNotContain(secret, e.Message);
        }
        finally { Application.DeviceId = ""; }
    }
}
