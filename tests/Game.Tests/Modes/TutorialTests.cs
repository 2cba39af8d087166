using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Modes;

/// <summary>The first-fight tutorial, forced on: the panels, the target, the skip and the one opening of the fight.</summary>
[Collection("Game")]
public sealed class TutorialTests
{
    static CampaignFight Lesson()
    {
        var f = CampaignFight.Open(1, before: () => TutorialData.ForceStart = true);
        Boot.NoAds();
        f.Host.Frames(3);
        return f;
    }

    static UITutorial Screen => EngineObject.FindFirst<UITutorial>()!;

    [Fact]
    public void The_lesson_replaces_the_countdown_keeps_the_pause_hidden_and_spawns_no_enemy_until_the_fight_opens()
    {
        using var f = Lesson();
        Assert.True(BadLogic.bTutorial);
        Assert.NotNull(TutorialManager.Instance);
        Assert.Null(EngineObject.FindFirst<UIReady>());
        Assert.True(Screen.rects[0]!.ActiveInHierarchy);
        Assert.False(GameObject.Find("btnPause")?.ActiveInHierarchy ?? false);
        EventDispatcher.Instance!.PostEvent(EventID.PauseButton, true);
        Assert.False(GameObject.Find("btnPause")?.ActiveInHierarchy ?? false);
        f.Host.Seconds(5);
        Assert.False(BadLogic.bReady);
        Assert.Null(CampaignFight.Enemy);
        Assert.Equal("C11", PlayerSpawnId());
    }

    static string PlayerSpawnId() => GameObject.FindWithTag(FighterTemplates.PlayerTag)!.GetComponent<CharacterConfig>()!.characterID.ToString();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Skipping_opens_the_fight_once_and_removes_the_lesson(int panel)
    {
        using var f = Lesson();
        f.Host.Seconds(1);
        var screen = Screen;
        if (panel == 3)
        {
            screen.SkipStep1();
            screen.SkipStep2();
            screen.ShowStep3("show");
            screen.SkipStep3();
            f.GameSeconds(UITutorial.Step4Delay + 0.1f);
            screen.SkipStep4();
            Assert.Equal(1, f.Count(EventID.OpenDoor));
        }
        else f.Host.Click("btnSkipTutorial");
        f.Host.Frames(2);
        if (screen.IsAlive()) screen.SkipTutorial();
        f.Host.Frames(2);
        Assert.Equal(1, f.Count(EventID.OpenDoor));
        Assert.True(BadLogic.bReady);
        Assert.Equal(1, CampaignFight.Spawner.indexEnemy);
        Assert.Equal("C9", CampaignFight.Enemy!.GetComponent<CharacterConfig>()!.characterID.ToString());
        Assert.Null(TutorialManager.Instance);
        Assert.Null(EngineObject.FindFirst<UITutorial>());
        Assert.Null(GameObject.Find("panelTutorial_Joy"));
        Assert.False(TutorialData.bStartTutorial);
        Assert.Equal(1, Prefs.GetInt(TutorialData.Keys.BStartTutorial, 0));
    }

    [Fact]
    public void The_joystick_guide_stays_until_the_stick_moves_past_a_tenth()
    {
        using var f = Lesson();
        f.Host.Seconds(1);
        f.Host.Click("btnStep1");
        f.Host.Frames(2);
        var panel = GameObject.Find("panelTutorial_Joy");
        Assert.NotNull(panel);
        f.Host.Axes(0.1f, -0.1f);
        f.Host.Frames(5);
        Assert.True(panel!.ActiveInHierarchy);
        f.Host.Axes(0f, 0.11f);
        f.Host.Frames(3);
        Assert.False(panel.ActiveInHierarchy);
        f.Host.ReleaseAxes();
    }

    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(4f, true)]
    [InlineData(4.01f, false)]
    public void The_target_is_reached_within_four_units(float d, bool reached) =>
        Assert.Equal(reached, MyTarget.Reached(new Vector2(1f, 2f), new Vector2(1f, 2f) + Vector2.Normalize(new Vector2(3, 4)) * d));

    [Fact]
    public void Walking_to_the_target_shows_panel_two_and_panel_three_follows_four_game_seconds_after_it_closes_never_while_paused()
    {
        using var f = Lesson();
        f.Host.Seconds(1);
        Screen.SkipStep1();
        Screen.SkipStep2();
        f.Host.Frames(2);
        var target = EngineObject.FindFirst<MyTarget>()!;
        Assert.False(Screen.rects[2]!.ActiveSelf);
        target.Transform.Position = CampaignFight.Hero!.Transform.Position + new Vector2(1f, 0f);
        f.Host.Frames(2);
        Assert.True(Screen.rects[2]!.ActiveSelf);
        Assert.False(target.GameObject.ActiveSelf);

        Screen.SkipStep3();
        f.GameSeconds(3.8f);
        Assert.False(Screen.rects[3]!.ActiveSelf);
        BadLogic.PAUSE();
        f.Host.Seconds(5);
        Assert.False(Screen.rects[3]!.ActiveSelf);
        BadLogic.UNPAUSE();
        f.GameSeconds(0.3f);
        Assert.True(Screen.rects[3]!.ActiveSelf);
    }
}
