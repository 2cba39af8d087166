/*
 * Exercises the player's profile: renaming, cleaning a typed name, picking an avatar and the text
 * for the next level. The tests that need the screen go through ToProfile, which opens it from the
 * menu's avatar badge, and then read the results from Prefs, SettingData and GameData. The name
 * and level text rules are checked as plain functions without a host.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class ProfileTests
{
    /// <summary>
    /// The store action runs after the boot but before the menu has loaded, so the screens start
    /// from the values it sets. The caller owns the returned host and must dispose it.
    /// </summary>
    static TestHost ToProfile(Action? store = null)
    {
        var host = Boot.Game();
        store?.Invoke();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Frames(2);
        host.Click("AvatarUI");
        host.Seconds(1);
        Assert.True(Boot.Loaded("StartGame"));
        return host;
    }

    /// <summary>
    /// Opens the rename popup and types the name without confirming; the caller does that.
    /// </summary>
    static void Rename(TestHost host, string name)
    {
        host.Click("btnChangeName");
        host.Seconds(0.6);
        host.Find("inputName")!.GetComponent<InputField>()!.Text = name;
    }

    [Theory]
    [InlineData(5000, "Kai", "Kai", 0)]
    [InlineData(4999, "Kai", "UserGuest", 4999)]
    public void A_rename_costs_five_thousand_coins_and_short_coins_change_nothing(int coins, string typed, string name, int left)
    {
        using var host = ToProfile(() => Prefs.SetInt("COIN", coins));
        Rename(host, typed);
        // Needs the path, because the button that opens the popup bears the same name as the one
        // that confirms.
        host.Click("rectChangeName/btnChangeName");
        host.Frames(2);
        Assert.Equal(name, SettingData.PlayerName);
        // The default of -1 keeps a missing key from passing as the expected 0.
        Assert.Equal(left, Prefs.GetInt("COIN", -1));
        Assert.Equal(coins == 4999, EngineObject.FindFirst<UINotEnoughCoin>() is not null);
        if (coins == 5000) Assert.Equal(name, host.Find("AvatarUI")!.Transform.Find("textName")!.GameObject.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Tags and control characters go, runs of spaces shrink to one, and the result is cut at 16
    /// characters. The spaces shrink before the cut: cutting the long name first would leave only
    /// "A very long p".
    /// </summary>
    [Theory]
    [InlineData("  Kai  ", "Kai")]
    [InlineData("<color=red>Boss</color>", "Boss")]
    [InlineData("Ada\tLove\nlace", "AdaLovelace")]
    [InlineData("A  very  long  player  name", "A very long play")]
    [InlineData("   ", "")]
    [InlineData("<><>", "")]
    public void A_name_is_plain_text_trimmed_and_within_the_fields_limit(string typed, string kept) => Assert.Equal(kept, PlayerName.Clean(typed));

    [Fact]
    public void An_empty_free_name_changes_nothing_and_keeps_the_popup_open()
    {
        using var host = ToProfile();
        // Opens the popup directly in its free mode, so no coins are involved and the empty name
        // is the only reason to refuse.
        var popup = EngineObject.FindFirst<StartCantro>()!.uiRegisterName!;
        popup.Show(() => { }, true);
        host.Find("inputName")!.GetComponent<InputField>()!.Text = "   ";
        popup.OnClickConfirm();
        host.Seconds(1);
        Assert.False(Prefs.HasKey("PlayerName"));
        Assert.True(popup.GameObject.ActiveSelf);
        host.Find("inputName")!.GetComponent<InputField>()!.Text = " Rin ";
        popup.OnClickConfirm();
        Assert.Equal("Rin", SettingData.PlayerName);
        Assert.Equal(1, Prefs.GetInt("StartGame", 0));
    }

    [Fact]
    public void The_avatar_picker_lists_owned_heroes_first_locks_the_rest_and_the_chosen_cannot_be_chosen_again()
    {
        using var host = ToProfile(() => { CharacterData.SetCharacterUnlock("C5"); GameData.IndexAvatar = 5; });
        host.Click("btnAvatar");
        host.Seconds(1);
        var c = EngineObject.FindFirst<AvatarContainer>()!;
        // Hero 1 is owned without being unlocked here, so the owned 1 and 5 lead and the rest
        // follow in rising order. The buttons share this order: b[1] is hero 5, not hero 1.
        Assert.Equal(new[] { 1, 5, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 }, c.listIDS);
        var b = c.btnSelectAvatar;
        Assert.False(b[1].btn!.Interactable);    // hero 5, the chosen one
        Assert.True(b[0].btn!.Interactable);
        Assert.All(b.Skip(2), x => Assert.False(x.btn!.Interactable));
        host.Click("btnAvatar1");
        Assert.Equal(1, GameData.IndexAvatar);
        Assert.False(b[0].btn!.Interactable);
        Assert.True(b[1].btn!.Interactable);
        host.Click("btnAvatar3");                 // locked: nothing
        Assert.Equal(1, GameData.IndexAvatar);
    }

    [Theory]
    [InlineData(1, 100, "2")]
    [InlineData(99, 100, "100")]
    [InlineData(100, 100, "MAX")]
    public void The_next_level_shown_stops_at_the_top_of_the_table(int level, int top, string next) =>
        Assert.Equal(next, UIInforPlayer.NextLevelText(level, top));
}
