using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Services;

[Collection("Game")]
public class LeaderboardTests
{
    /// <summary>
    /// Answers through ServiceLoop.Later and not inside the call, so the game meets callbacks that
    /// arrive after its own method has returned.
    /// </summary>
    sealed class ScriptedBoard : ILeaderboardService
    {
        public bool SignIn = true;
        public readonly List<(string Board, long Score)> Reports = new();
        /// <summary>
        /// Changes only when the answer to a sign-in arrives, so it is still false between the call
        /// and the callback.
        /// </summary>
        public bool IsAuthenticated { get; private set; }
        public void Authenticate(Action<bool> callback) => ServiceLoop.Later(() => { IsAuthenticated = SignIn; callback(SignIn); });
        public void ReportScore(long score, string boardId, Action<bool> callback)
        {
            // Recorded before any check of the sign-in, so an empty list proves that the game
            // itself held the report back.
            Reports.Add((boardId, score));
            ServiceLoop.Later(() => callback(IsAuthenticated));
        }
        public void ShowLeaderboardUI() { }
    }

    /// <summary>
    /// Leaves the survival score unwritten on purpose; the tests expect that board to show or
    /// receive 0.
    /// </summary>
    static void StoreScores()
    {
        Prefs.SetInt("LevelData_LevelPlay", 12);
        Prefs.SetInt("PlayerLevel", 4);
    }

    [Fact]
    public void After_the_sign_in_at_start_every_board_gets_its_stored_score_in_order_an_unwritten_key_as_0()
    {
        using var boot = new ServiceBoot();
        using var host = boot.Boot();
        var board = new ScriptedBoard();
        // Replaced before the frames in which the game signs in at start, so that sign-in already
        // goes to the scripted board.
        LeaderboardService.Current = board;
        StoreScores();
        host.Frames(4);
        Assert.True(AllInOne.Instance.isLeaderboardLogin);
        Assert.True(host.Log.Contains("Login Sucess"));
        Assert.Equal(new[] { ("ragfight_campaign_level", 12L), ("ragfight_player_level", 4L), ("ragfight_survival_turns", 0L) }, board.Reports);
        Assert.Equal(3, host.Log.Entries.Count(e => e.Message == "Update Score Success"));
    }

    [Fact]
    public void A_refused_sign_in_clears_the_flag_and_nothing_is_reported_even_when_asked()
    {
        using var boot = new ServiceBoot();
        using var host = boot.Boot();
        var board = new ScriptedBoard { SignIn = false };
        LeaderboardService.Current = board;
        StoreScores();
        // Set to true beforehand; otherwise a flag that was false from the start would pass
        // without the refusal having cleared anything.
        AllInOne.Instance.isLeaderboardLogin = true;
        host.Frames(4);
        Assert.False(AllInOne.Instance.isLeaderboardLogin);
        Assert.True(host.Log.Contains("Login failed"));
        // Asks in both ways, for all boards together and for one board directly, since both must
        // respect the refused sign-in.
        AllInOne.Instance.submitScore();
        AllInOne.Instance.lbAndroid!.SummitScores("ragfight_campaign_level", "LevelData_LevelPlay");
        host.Frames(2);
        Assert.Empty(board.Reports);
    }

    [Theory]
    [InlineData(true, 12L)]
    [InlineData(false, null)]
    public void The_stand_in_keeps_its_boards_in_the_data_folder_and_keeps_the_best_score(bool signIn, long? kept)
    {
        using var boot = new ServiceBoot(new { social = new { leaderboardSignIn = signIn } });
        // The inner block stops the game before the file is read, so the check sees what remains
        // on disk after the run.
        using (var host = boot.Boot())
        {
            StoreScores();
            host.Seconds(1);
            Assert.Equal(signIn, AllInOne.Instance.isLeaderboardLogin);
            // A lower score later never replaces the best.
            Prefs.SetInt("LevelData_LevelPlay", 3);
            // Submits 3 after 12 was stored, and the board must still hold 12.
            AllInOne.Instance.submitScore();
            host.Frames(2);
        }
        // With the sign-in refused no file is expected, so the score read from it stays null,
        // matching the null in the test data.
        var stored = File.Exists(Path.Combine(boot.DataDir, LeaderboardBoards.FileName))
            ? System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(boot.DataDir, LeaderboardBoards.FileName))) : null;
        long? campaign = stored?.RootElement.GetProperty("boards").GetProperty("ragfight_campaign_level").GetProperty("You").GetInt64();
        Assert.Equal(kept, campaign);
    }

    [Theory]
    // Boards an earlier run left: read as they stand, the better stored score and the other player kept.
    [InlineData("{\"boards\":{\"ragfight_campaign_level\":{\"You\":20,\"Mira\":40}}}", false, 20L)]
    // A file cut short: logged by name, the boards start empty and the next score writes whole boards.
    [InlineData("{\"boards\":{\"ragfight_campaign_level\":{\"You\":2", true, 12L)]
    public void Stored_boards_are_read_back_and_a_damaged_file_is_logged_and_play_goes_on(string before, bool damaged, long kept)
    {
        using var boot = new ServiceBoot();
        var path = Path.Combine(boot.DataDir, LeaderboardBoards.FileName);
        // Must be in place before the boot, so that the game finds it as the boards of an earlier
        // run.
        File.WriteAllText(path, before);
        using (var host = boot.Boot())
        {
            StoreScores();
            Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
            host.Seconds(1);
            Assert.True(AllInOne.Instance.isLeaderboardLogin);
            // The damaged file must not cost any report: the three boards still answer with
            // success.
            Assert.Equal(3, host.Log.Entries.Count(e => e.Message == "Update Score Success"));
            Assert.Equal(damaged ? 1 : 0, host.Log.Entries.Count(e => e.Message.StartsWith(LeaderboardBoards.FileName + ": unreadable", StringComparison.Ordinal)));
        }
        var campaign = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("boards").GetProperty("ragfight_campaign_level");
        // The readable file holds 20, which beats the stored 12. The damaged one gives up its
        // partial 2, so the 12 is kept.
        Assert.Equal(kept, campaign.GetProperty("You").GetInt64());
        Assert.Equal(!damaged, campaign.TryGetProperty("Mira", out _));
        // No temporary file may stay beside the boards once they are written.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void The_rank_button_shows_the_boards_with_the_players_scores_and_the_others_of_the_settings()
    {
        // Ada has no player level score and neither rival has a survival score, so the boards
        // differ in who can be ranked.
        var rivals = new[]
        {
            new { name = "Kenji", scores = new Dictionary<string, long> { ["ragfight_campaign_level"] = 40, ["ragfight_player_level"] = 2 } },
            new { name = "Ada", scores = new Dictionary<string, long> { ["ragfight_campaign_level"] = 7 } },
        };
        using var boot = new ServiceBoot(new { social = new { rivals } });
        using var host = boot.Boot();
        StoreScores();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Frames(2);
        // The rank button sits in the menu's side panel.
        host.Click("btnShow");
        host.Seconds(0.4);
        host.Click("ubtnRank");
        host.Seconds(0.5);

        var campaign = host.Find("board_ragfight_campaign_level")!.Transform;
        // Other players sit in rows numbered by rank, while the player's own row is always named
        // rowPlayer. With 40, 12 and 7 on the campaign board, Kenji is row1, the player has rank 2
        // and Ada is row3.
        string Text(Transform card, string row, string field) => card.Find(row + "/" + field)!.GameObject.GetComponent<Label>()!.Text;
        Assert.Equal("Kenji", Text(campaign, "row1", "name"));
        Assert.Equal("You", Text(campaign, "rowPlayer", "name"));
        Assert.Equal("2", Text(campaign, "rowPlayer", "rank"));
        Assert.Equal("12", Text(campaign, "rowPlayer", "score"));
        Assert.Equal("Ada", Text(campaign, "row3", "name"));
        var player = host.Find("board_ragfight_player_level")!.Transform;
        // The player's 4 beats Kenji's 2 here, so the rank is worked out for each board
        // separately.
        Assert.Equal("1", Text(player, "rowPlayer", "rank"));
        Assert.Equal("0", Text(host.Find("board_ragfight_survival_turns")!.Transform, "rowPlayer", "score"));

        host.Click("btnClose");
        host.Seconds(0.5);
        Assert.Null(host.Find("UILeaderboard"));
    }

    [Fact]
    public void The_rank_button_signs_a_refused_player_in_again_and_shows_nothing_while_refused()
    {
        using var boot = new ServiceBoot(new { social = new { leaderboardSignIn = false } });
        using var host = boot.Boot();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Frames(2);
        // The sign-in at start has already been refused, so the failures so far are counted first
        // and the click must add exactly one.
        int failed = host.Log.Entries.Count(e => e.Message == "Login failed");
        host.Click("btnShow");
        host.Seconds(0.4);
        host.Click("ubtnRank");
        host.Seconds(1);
        Assert.Equal(failed + 1, host.Log.Entries.Count(e => e.Message == "Login failed"));
        Assert.Null(host.Find("UILeaderboard"));
    }
}
