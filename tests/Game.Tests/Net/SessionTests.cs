/*
 * Plays the game against FakeServer and checks the session from both ends: the messages the server
 * recorded, and the account, saved keys and log lines on the game's side. Started is the usual
 * opening and returns once the first exchange is over. What the server pushes waits in the
 * connection's inbox, so a push is followed by Frames or Seconds before anything is checked. Tests
 * that change static Application values put them back in a finally, since later tests share them.
 */
using System.Text.Json.Nodes;
using Ragfight.Engine;
using Xunit;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

/// <summary>The session with a scripted server: its start for each answer, the account it restores, the queue it flushes, and the connection's tries.</summary>
[Collection("Game")]
public sealed class SessionTests
{
    /// <summary>
    /// Three frames are enough to connect, send the session start and take the answer. With
    /// InitType null it returns connected but without a session. The caller disposes the result
    /// and, when it passed a directory, deletes that too.
    /// </summary>
    static NetBoot Started(FakeServer server, string? dataDir = null)
    {
        var boot = new NetBoot(server, dataDir);
        boot.Frames(3);
        return boot;
    }

    [Fact]
    public void A_fresh_install_opens_with_one_session_start_carrying_the_default_account()
    {
        var server = new FakeServer();
        using var boot = Started(server);
        Assert.True(boot.SessionStarted);
        var init = Assert.Single(server.Of(CoreEvents.CS_INIT_SESSION));
        Assert.Equal("", (string?)init["whatChanged"]);
        var client = init["accountData"]!["clientData"]!.AsObject();
        var serverData = init["accountData"]!["serverData"]!.AsObject();
        // A fresh account has sequence 1, and "UnSupported" goes out as the device id when none is
        // set.
        Assert.Equal(("UnSupported", 1, Application.Identifier, Application.Version), ((string?)client["deviceId"], (int)client["sequence"]!, (string?)client["gameId"], (string?)client["appVersion"]));
        // Indexing gives null both for a null value and for an absent key, so ContainsKey is
        // needed to show that the key is there. The platform is sent as an explicit null.
        Assert.True(client["mobileDeviceInfo"]!.AsObject().ContainsKey("platform"));
        Assert.Null(client["mobileDeviceInfo"]!["platform"]);
        Assert.Empty(client["extClientData"]!.AsObject());
        Assert.Equal(-1, (int)serverData["code"]!);
        Assert.Null(serverData["token"]);
        Assert.True(serverData.ContainsKey("country"));
        // Here the key itself must be absent, unlike token and country, which are sent whatever
        // their value.
        Assert.False(serverData.ContainsKey("extServerData"));
        Assert.True((long)init["clientTime"]! > 0);
    }

    [Fact]
    public void The_query_names_version_platform_time_zone_language_and_code_in_that_order_and_the_session_after_connecting()
    {
        var before = Application.DeviceClock;
        // An offset of -3.5 hours must come out as "-3": it is cut toward zero, where rounding
        // down would give -4.
        Application.DeviceClock = new FixedDeviceClock(new DateTime(2026, 3, 1, 9, 0, 0), TimeSpan.FromHours(-3.5));
        try
        {
            var server = new FakeServer();
            using var boot = Started(server);
            // The fake copies the query when the connection is made, so this is the query as it
            // was sent. The session id exists only after opening and is therefore looked up in
            // NetManager's live query below.
            var q = server.Connections[0].Query;
            Assert.Equal(new[] { "version", "platform", "timezone", "language", "code" }, q.Select(p => p.Key));
            Assert.Equal(new[] { Application.Version, "android", "-3", Application.SystemLanguage, "-1" }, q.Select(p => p.Value));
            Assert.Equal("sock-1", NetManager.Instance.Query.Single(p => p.Key == "session").Value);
        }
        finally { Application.DeviceClock = before; }
    }

    /// <summary>
    /// The local sequence is 1 in each case. TYPE_OK with the same sequence keeps the local
    /// account, TYPE_OK with 7 takes the server's, and so does type 5 with 7, so an unlisted type
    /// does not block the session.
    /// </summary>
    public static TheoryData<int, int, bool> Answers => new()
    {
        // type, the server's sequence, whether the server's copy replaces the local account
        { SCInitSession.TYPE_CREATE_NEW, 1, true },
        { SCInitSession.TYPE_NEED_UPDATE, 1, true },
        { SCInitSession.TYPE_OK, 1, false },
        { SCInitSession.TYPE_OK, 7, true },
        { 5, 7, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_session_starts_on_every_answer_but_an_invalid_token_restoring_the_server_copy_as_its_type_says(int type, int serverSequence, bool restored)
    {
        var server = new FakeServer { InitType = type, ServerSequence = serverSequence, Code = 77, Token = "tok-77" };
        using var boot = Started(server);
        var account = AccountManager.Instance;
        Assert.True(boot.SessionStarted);
        // When nothing is restored the account keeps its fresh values: code -1, no token, sequence
        // 1.
        Assert.Equal(restored ? (77, "tok-77", serverSequence) : (-1, null, 1), (account.Code, account.Token, account.Sequence));
        // The stored code has to agree with the one in memory. Without a restore the key may not
        // exist, which counts as -1.
        Assert.Equal(restored ? 77 : -1, SaveLoadHandler.Exist(AccountManager.KEY_CODE) ? SaveLoadHandler.Load<int>(AccountManager.KEY_CODE) : -1);
        Assert.Empty(account.DictWhatChanged);
    }

    [Fact]
    public void An_invalid_token_saves_code_minus_one_and_no_token_and_asks_again_later_and_later_while_the_queue_waits()
    {
        var server = new FakeServer { InitType = SCInitSession.TYPE_INVALID_TOKEN };
        using var boot = new NetBoot(server);
        boot.Frames(2);
        // Logged while the token is refused, this message must stay queued through the whole
        // minute and go out once a session starts.
        LogManager.LogAds("s1", AdsType.Interstitial, "id", "src", "name", "where", 3);
        boot.Host.Seconds(60);
        Assert.False(boot.SessionStarted);
        Assert.Equal((-1, ""), (AccountManager.Instance.Code, AccountManager.Instance.Token));
        Assert.Equal("", SaveLoadHandler.Load<string>(AccountManager.KEY_TOKEN));
        // Tries at 0, 1, 3, 7, 15, 31 s and then every 30 s: a few in a minute, not one a frame.
        Assert.InRange(server.Of(CoreEvents.CS_INIT_SESSION).Count(), 4, 8);
        Assert.Empty(server.Of(CoreEvents.CS_AD_LOG));
        Assert.Equal(1, NetManager.Instance.queueImportantMessage.Count);

        server.InitType = SCInitSession.TYPE_OK;
        // The fake reads InitType at each session start, so the change needs no new connection.
        // Tries are at most 30 s apart by now, so 31 s must include one.
        boot.Host.Seconds(31);
        Assert.True(boot.SessionStarted);
        Assert.Single(server.Of(CoreEvents.CS_AD_LOG));
    }

    [Fact]
    public void The_device_id_asked_for_at_start_and_the_connect_make_one_session_start_per_connection()
    {
        var server = new FakeServer { InitType = null };
        using var boot = Started(server);
        boot.Host.Seconds(2);
        // Two seconds without an answer bring no second session start on the same connection.
        Assert.Single(server.Of(CoreEvents.CS_INIT_SESSION));
        server.Current!.Drop("transport close");
        boot.Host.Seconds(3);
        Assert.Equal(2, server.Connections.Count);
        // The drop leads to a second connection, which sends one session start of its own: 1 + 1 =
        // 2.
        Assert.Equal(2, server.Of(CoreEvents.CS_INIT_SESSION).Count());
    }

    [Fact]
    public void Before_a_session_an_unimportant_log_is_dropped_with_a_warning_and_an_important_one_waits_for_it()
    {
        // The silent server leaves the game connected but without a session until the test pushes
        // the answer itself.
        var server = new FakeServer { InitType = null };
        using var boot = Started(server);
        long before = CSMessage.LocalMilliseconds();
        LogManager.LogLevel(4, LevelDifficulty.Easy, 12, PassLevelStatus.Pass, "Level_4");
        LogManager.UpdateLogAds("s9", AdsStatus.Fail);
        boot.Frames(2);
        // The warning belongs to the level log, which is not kept. The ad update is important and
        // goes into the queue.
        Assert.True(boot.Host.Log.Contains("VarnelSDK: Not online", LogLevel.Warning));
        Assert.Empty(server.Of(CoreEvents.CS_LEVEL_LOG));
        Assert.Empty(server.Of(CoreEvents.CS_UPDATE_AD_LOG));

        server.Push(CoreEvents.SC_INIT_SESSION, """{"type":0,"account":{"clientData":{"sequence":1},"serverData":{"code":5,"token":"t"}}}""");
        boot.Frames(3);
        var sent = Assert.Single(server.Of(CoreEvents.CS_UPDATE_AD_LOG));
        Assert.Equal(("s9", "Fail"), ((string?)sent["sessionId"], (string?)sent["status"]));
        // The time sent must lie between the moment before logging and a minute later; the wide
        // upper bound leaves room for a slow machine.
        Assert.InRange((long)sent["clientTime"]!, before, before + 60_000);
        // The dropped level log stays dropped: the session's start does not bring it back.
        Assert.Empty(server.Of(CoreEvents.CS_LEVEL_LOG));
    }

    [Fact]
    public void A_reconnection_ends_the_session_and_a_new_answer_starts_it_again()
    {
        var server = new FakeServer();
        using var boot = Started(server);
        Assert.True(boot.SessionStarted);
        server.Current!.Drop("ping timeout");
        boot.Frames(1);
        Assert.False(boot.SessionStarted);
        // Logged between two sessions, so it must be dropped. The same call after the reconnection
        // is the one that arrives, which is why exactly one is expected at the end.
        LogManager.LogLevel(2, LevelDifficulty.Easy, 3, PassLevelStatus.Pass, "Level_2");
        boot.Host.Seconds(2);
        Assert.True(boot.SessionStarted);
        Assert.Empty(server.Of(CoreEvents.CS_LEVEL_LOG));
        LogManager.LogLevel(2, LevelDifficulty.Easy, 3, PassLevelStatus.Pass, "Level_2");
        boot.Frames(1);
        Assert.Single(server.Of(CoreEvents.CS_LEVEL_LOG));
    }

    [Fact]
    public void With_no_server_the_game_tries_again_after_a_growing_delay_and_logs_each_change_of_state_once()
    {
        var server = new FakeServer { Reachable = false };
        using var boot = Started(server);
        boot.Host.Seconds(200);
        // Tries at 0, 1, 3, 7, 15, 31, 61, 91, 121, 151, 181 s.
        Assert.Equal(11, server.Connections.Count);
        // None of these words begins another, so the counts do not mix. Eleven failed tries must
        // still give one line of each.
        foreach (var line in new[] { "OnError", "Reconnecting", "ReconnectAttempt", "ReconnectFailed" })
            Assert.Equal(1, boot.Host.Log.Entries.Count(e => e.Message.StartsWith(line, StringComparison.Ordinal)));
        // The last connection is left out because the game may hold it until the next try replaces
        // it.
        Assert.All(server.Connections.SkipLast(1), c => Assert.True(c.Disposed));

        server.Reachable = true;
        // One second more than the longest delay, so a try is sure to fall inside.
        boot.Host.Seconds(31);
        Assert.True(boot.SessionStarted);
        Assert.Equal(1, boot.Host.Log.Entries.Count(e => e.Message == "Reconnected"));
    }

    [Fact]
    public void The_server_confirming_an_account_update_removes_its_journal_entry()
    {
        var server = new FakeServer();
        using var boot = Started(server);
        var account = AccountManager.Instance;
        // SendUpdateToServer raises the sequence first, so 4 becomes 5; the text is filed under 5
        // and sent as "5:x".
        account.Sequence = 4;
        account.SendUpdateToServer("x");
        boot.Frames(1);
        var update = Assert.Single(server.Of(CoreEvents.CS_UPDATE_ACCOUNT));
        Assert.Equal("5:x", (string?)update["whatChanged"]);
        Assert.Equal(5, SaveLoadHandler.Load<int>(AccountManager.KEY_SEQUENCE));
        // The journal is already in the store before the server confirms, so an unconfirmed change
        // is still on record if the game stops here.
        Assert.Equal("x", SaveLoadHandler.Load<Dictionary<int, string>>(AccountManager.KEY_WHAT_CHANGED)![5]);

        // The sequence in the reply picks the entry to remove, from memory and from the store.
        server.Push(CoreEvents.SC_UPDATE_ACCOUNT_RSP, """{"sequence":5}""");
        boot.Frames(2);
        Assert.Empty(account.DictWhatChanged);
        Assert.Empty(SaveLoadHandler.Load<Dictionary<int, string>>(AccountManager.KEY_WHAT_CHANGED)!);
    }

    [Fact]
    public void An_update_within_five_seconds_of_the_last_waits_with_a_warning_and_goes_when_the_five_seconds_are_over()
    {
        var server = new FakeServer();
        using var boot = Started(server);
        var account = AccountManager.Instance;
        // A fresh account is at sequence 1, so this update takes 2 and goes out at once.
        account.UpdateToServer("a", realTime: true);
        boot.Host.Seconds(2);
        // Two seconds after the first, so about three of the five remain. The call warns and holds
        // the update back, and the 3.1 s below carry it past the limit, when it goes out with
        // sequence 3.
        account.UpdateToServer("b", realTime: false);
        Assert.True(boot.Host.Log.Contains("Wait 5s For Next Update", LogLevel.Warning));
        boot.Frames(1);
        Assert.Single(server.Of(CoreEvents.CS_UPDATE_ACCOUNT));
        boot.Host.Seconds(3.1);
        Assert.Equal(new[] { "2:a", "3:b" }, server.Of(CoreEvents.CS_UPDATE_ACCOUNT).Select(u => (string?)u["whatChanged"]));
    }

    [Fact]
    public void The_journal_text_runs_in_order_of_sequence()
    {
        using var boot = Started(new FakeServer { InitType = null });
        var journal = AccountManager.Instance.DictWhatChanged;
        // Added in reverse, so the expected text cannot come from the order of insertion.
        journal.AddExt(3, "b");
        journal.AddExt(2, "a");
        Assert.Equal("{2:a}{3:b}", AccountManager.Instance.GetWhatChangedString());
    }

    [Fact]
    public void The_server_can_turn_a_log_off_for_the_run_and_the_next_start_turns_it_on_again()
    {
        var dir = NetBoot.NewDataDir();
        var server = new FakeServer();
        using (var boot = Started(server, dir))
        {
            // Only logLevel is off. The ad log below still goes out, which shows that each kind
            // has its own switch.
            server.Push(CoreEvents.SC_CLIENT_CONFIG, """{"logAd":true,"logLevel":false,"logInapp":true,"logResource":true,"logTimeLoadGame":true,"updateAccount":true}""");
            boot.Frames(2);
            LogManager.LogLevel(7, LevelDifficulty.Easy, 93, PassLevelStatus.Pass, "Level_7");
            LogManager.LogAds("s", AdsType.RewardedVideo, "a", "b", "c", "d", 7);
            boot.Frames(2);
            Assert.True(boot.Host.Log.Contains("Server Config Turn Off Log Level", LogLevel.Warning));
            Assert.Empty(server.Of(CoreEvents.CS_LEVEL_LOG));
            Assert.Single(server.Of(CoreEvents.CS_AD_LOG));
        }
        // The second server sends no configuration. As the directory is the same, a level log that
        // arrives shows that the switch was not stored with the data.
        var again = new FakeServer();
        using (var boot = Started(again, dir))
        {
            LogManager.LogLevel(7, LevelDifficulty.Easy, 93, PassLevelStatus.Pass, "Level_7");
            boot.Frames(1);
            Assert.Single(again.Of(CoreEvents.CS_LEVEL_LOG));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Force_close_quits_the_game_once()
    {
        var server = new FakeServer();
        using var boot = Started(server);
        // Both messages are in the inbox before a frame runs, so the second is taken when the quit
        // has already been requested.
        server.Push(CoreEvents.SC_FORCE_CLOSE, "{}");
        server.Push(CoreEvents.SC_FORCE_CLOSE, "{}");
        boot.Frames(2);
        Assert.True(boot.Host.Runtime.QuitRequested);
        Assert.Equal(1, boot.Host.Log.Entries.Count(e => e.Message == "The server closes the game"));
    }

    /// <summary>
    /// Push parses its text, so these are all valid JSON with the wrong shape: a wrong type, a
    /// missing part, a number no int can hold, or a root that is not an object. The
    /// 200,000-character message has no account and also tests how much of it is logged.
    /// "sc_unknown" is well formed under a name the game does not handle.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { CoreEvents.SC_INIT_SESSION, """{"type":"abc"}""" },
        { CoreEvents.SC_INIT_SESSION, """{"type":0}""" },
        { CoreEvents.SC_INIT_SESSION, """{"type":1,"account":{"clientData":{"sequence":9}}}""" },
        { CoreEvents.SC_INIT_SESSION, """{"type":0,"account":"none"}""" },
        { CoreEvents.SC_INIT_SESSION, """{"type":0,"account":{"clientData":{"sequence":1e40},"serverData":{}}}""" },
        { CoreEvents.SC_INIT_SESSION, """[1,2,3]""" },
        { CoreEvents.SC_INIT_SESSION, "\"text\"" },
        { CoreEvents.SC_UPDATE_ACCOUNT_RSP, """{"sequence":{"deep":[1,2]}}""" },
        { CoreEvents.SC_UPDATE_ACCOUNT_RSP, """{"sequence":2.5}""" },
        { CoreEvents.SC_CLIENT_CONFIG, """{"logLevel":"maybe"}""" },
        { CoreEvents.SC_CLIENT_CONFIG, "[]" },
        { CoreEvents.SC_AD_LOG, """{"sessionId":[]}""" },
        { CoreEvents.SC_UPDATE_AD_LOG, "null" },
        { CoreEvents.SC_INIT_SESSION, "{\"type\":0,\"message\":\"" + new string('x', 200_000) + "\"}" },
        { "sc_unknown", """{"a":1}""" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_server_message_is_logged_and_dropped_and_the_session_goes_on(string eventName, string json)
    {
        var server = new FakeServer();
        using var boot = Started(server);
        int code = AccountManager.Instance.Code;
        server.Push(eventName, json);
        boot.Frames(2);
        Assert.True(boot.SessionStarted);
        Assert.Equal(code, AccountManager.Instance.Code);
        // The refused configuration must not have switched the level log off, or the send below
        // would fail as well.
        Assert.True(LogConfig.LogLevel);
        // For the unknown event no warning is asked for, only that the session goes on.
        if (eventName != "sc_unknown") Assert.True(boot.Host.Log.Contains("Server message " + eventName + " dropped", LogLevel.Warning));
        LogManager.LogLevel(1, LevelDifficulty.Easy, 5, PassLevelStatus.Fail, "Level_1");
        boot.Frames(1);
        Assert.Single(server.Of(CoreEvents.CS_LEVEL_LOG));
        // Holds for the longest case only if the dropped message is cut before it is logged.
        Assert.All(boot.Host.Log.Entries, e => Assert.True(e.Message.Length < 5000));
    }

    [Fact]
    public void No_log_line_of_a_session_holds_the_token_the_code_or_the_device_id()
    {
        var dir = NetBoot.NewDataDir();
        var server = new FakeServer { Code = 918273645, Token = "tok-SECRET-5551" };
        const string device = "dev-SECRET-7788";
        // The device id is static, so it is set before the boot and cleared in the finally.
        Application.DeviceId = device;
        try
        {
            using (var boot = Started(server, dir))
            {
                AccountManager.Instance.SendUpdateToServer("name");
                LogManager.LogAds("s", AdsType.Interstitial, "a", "b", "c", "d", 1);
                // A message that fails to decode and carries the secrets itself, so the warning
                // about it must hide them too.
                server.Push(CoreEvents.SC_INIT_SESSION, """{"type":"bad","account":{"serverData":{"code":918273645,"token":"tok-SECRET-5551"}}}""");
                boot.Host.Seconds(1);
                // The reconnection makes the game send the session start again, now with the token
                // and code it received.
                server.Current!.Drop("transport close");
                boot.Host.Seconds(3);
                Assert.True(boot.SessionStarted);
                // Shows that the token really went out. Without this, a log free of secrets might
                // only mean that the game never had any.
                Assert.Contains(server.Of(CoreEvents.CS_INIT_SESSION), m => (string?)m["accountData"]!["serverData"]!["token"] == "tok-SECRET-5551");
                Assert.NotEmpty(boot.Host.Log.Entries);
                foreach (var e in boot.Host.Log.Entries)
                    foreach (var secret in new[] { "918273645", "tok-SECRET-5551", device })
                        Assert.DoesNotContain(secret, e.Message);
            }
            // Read after the using block, when the host is disposed. The file is searched
            // separately because the entries above are the ones in memory.
            var file = File.ReadAllText(Path.Combine(dir, "logs", "ragfight.log"));
            Assert.DoesNotContain("tok-SECRET-5551", file);
            Assert.DoesNotContain(device, file);
        }
        finally
        {
            Application.DeviceId = "";
            Directory.Delete(dir, true);
        }
    }
}
