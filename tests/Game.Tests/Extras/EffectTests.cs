/*
 * Checks the effects that EffectManager hands out: damage texts and hit logs, blood spurts,
 * bursts, and a world-space bar that is built by hand. Texts and spurts are pooled, so a finished
 * one is switched off and used again rather than destroyed. Several tests therefore look at
 * ActiveSelf, or search inactive objects too. Three of them first post a ten-second slow motion at
 * a tenth of the speed, so that an effect running on game time would miss its limits by a wide
 * margin.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Xunit;
using Arena = Ragfight.Game.Tests.Fight.Arena;

namespace Ragfight.Game.Tests.Extras;

/// <summary>The floating texts, the hit log's once-a-second rule, the spurts that ride released parts and their pool.</summary>
[Collection("Game")]
public sealed class EffectTests
{
    static readonly Color White = Color.White;

    /// <summary>
    /// Texts that have gone back to their pool are inactive and must not count as shown.
    /// </summary>
    static List<TextMeshScript> Shown() =>
        EngineObject.FindAll<TextMeshScript>().Where(t => t.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// The hero flag decides the colour before the critical flag does: a critical hit on the hero
    /// is red but keeps its "Critical" wording. Zero damage reads "Miss", and a fraction such as
    /// 12.5 is kept.
    /// </summary>
    [Theory]
    [InlineData(80f, false, false, "-80", "white")]
    [InlineData(80f, true, false, "-80", "red")]
    [InlineData(0f, false, false, "Miss", "white")]
    [InlineData(0f, true, false, "Miss", "red")]
    [InlineData(12.5f, false, true, "Critical -12.5", "green")]
    [InlineData(80f, true, true, "Critical -80", "red")]
    public void A_damage_text_reads_and_colours_by_who_was_struck(float damage, bool hero, bool critical, string text, string colour)
    {
        using var a = Arena.Open(hero: null, enemy: null);
        EffectManager.Instance!.TextDame(new Vector2(2f, 3f), damage, hero, critical);
        var t = Assert.Single(Shown());
        Assert.Equal(text, t.textMesh!.Text);
        var expected = colour switch { "red" => TextMeshScript.Red, "green" => TextMeshScript.Green, _ => White };
        Assert.Equal(expected, t.textMesh.Color);
        // Critical texts come from their own, bigger pool.
        Assert.StartsWith(critical ? "TextHit" : "TextDame", t.GameObject.Name);
    }

    [Fact]
    public void A_damage_text_rises_three_units_then_three_more_fading_on_real_time_and_goes_back_to_its_pool()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        // Slow motion does not slow a text.
        EventDispatcher.Instance!.PostEvent(EventID.SlowMotion, "10_0.1");
        a.Frames(1);
        var start = new Vector2(1f, 2f);
        EffectManager.Instance!.TextDame(start, 30f, false, false);
        var t = Assert.Single(Shown());
        float t0 = Time.UnscaledTime;
        // 3 units at 10 per second, then 3 more at 5: about 0.3 s and 0.6 s of real time.
        Assert.True(a.Host.RunUntil(() => t.Transform.Position.Y >= start.Y + 3f - 1e-3f, 1));
        Assert.InRange(Time.UnscaledTime - t0, 0.25f, 0.4f);
        // Still opaque when the first three units are done, so the fade belongs to the second
        // rise.
        Assert.Equal(1f, t.textMesh!.Color.A, 2);
        // The second rise takes 0.6 s but the fade only a quarter of a second, so at this point
        // the text is invisible and still moving. It returns to the pool only at the full height
        // of six units.
        a.Host.Seconds(0.3);
        Assert.True(t.textMesh.Color.A < 0.05f, "faded after its quarter second");
        Assert.True(a.Host.RunUntil(() => !t.GameObject.ActiveSelf, 1));
        Assert.Equal(start.Y + 6f, t.Transform.Position.Y, 2);
        Assert.InRange(Time.UnscaledTime - t0, 0.85f, 1.05f);

        // The pool hands the same text out again.
        EffectManager.Instance.TextDame(start, 30f, false, false);
        // Getting the same object back shows that the text was returned and not replaced by a new
        // one.
        Assert.Same(t, Assert.Single(Shown()));
    }

    [Fact]
    public void The_hit_log_shows_once_a_second_of_real_time_while_damage_texts_show_every_time()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        var fx = EffectManager.Instance!;
        EventDispatcher.Instance!.PostEvent(EventID.SlowMotion, "10_0.1");
        a.Frames(1);
        fx.TextLogKill(Vector2.Zero, "HEAD PUNCH");
        fx.TextDame(Vector2.Zero, 10f, false, false);
        a.Host.Seconds(0.5);
        // Half a second after the first log this one must be dropped, while the damage text beside
        // it still appears.
        fx.TextLogKill(Vector2.Zero, "BODY PUNCH");
        fx.TextDame(Vector2.Zero, 10f, false, false);
        // Inactive texts are searched as well, so a log that was shown and already put away would
        // still be counted.
        var logs = EngineObject.FindAll<TextMeshScript>(includeInactive: true).Where(t => t.textMesh!.Text.EndsWith("PUNCH")).ToList();
        Assert.Equal("HEAD PUNCH", Assert.Single(logs).textMesh!.Text);
        Assert.Equal(2, EngineObject.FindAll<TextMeshScript>(includeInactive: true).Count(t => t.textMesh!.Text == "-10"));
        // The log stands a unit above the hit; a second after the first it may show again.
        a.Host.Seconds(0.55);
        fx.TextLogKill(new Vector2(4f, 0f), "LEG KICK");
        var kick = Assert.Single(Shown(), t => t.textMesh!.Text == "LEG KICK");
        Assert.True(kick.Transform.Position.Y >= 1f - 1e-3f);
    }

    [Fact]
    public void A_spurt_rides_its_part_for_three_seconds_of_real_time_even_at_a_tenth_of_the_speed()
    {
        using var a = Arena.Open(hero: null);
        a.GameSeconds(0.3f);
        EventDispatcher.Instance!.PostEvent(EventID.SlowMotion, "10_0.1");
        a.Frames(1);
        var head = Arena.Body(a.Enemy, BodyID.Head).Transform;
        EffectManager.Instance!.GetBloodBreak(head, head.Position, new Color(0.2f, 0.9f, 0.3f, 0f));
        var spurt = Assert.Single(EngineObject.FindAll<BloodBreak>());
        Assert.Same(head, spurt.Transform.Parent);
        // The colour was passed with alpha 0; the spurt forces it to 1, otherwise it would be
        // invisible.
        Assert.Equal(1f, spurt.parS!.StartColor.A);
        Assert.True(spurt.parS.IsPlaying);
        // The waits of 2.9 s and 0.2 s lie either side of the three-second life. Only about 0.3 s
        // of game time passes meanwhile.
        a.Host.Seconds(2.9);
        Assert.Same(head, spurt.Transform.Parent);
        Assert.True(Time.TimeScale < 0.2f, "still in slow motion");
        a.Host.Seconds(0.2);
        Assert.False(spurt.GameObject.ActiveSelf);
        // Leaving the part matters as much as being switched off: a spurt still attached would be
        // destroyed along with the fighter.
        Assert.Null(spurt.Transform.Parent);
    }

    [Fact]
    public void A_spurt_taken_away_with_its_fighter_leaves_the_pool_and_the_next_kill_gets_a_fresh_one()
    {
        using var a = Arena.Open(hero: null);
        a.GameSeconds(0.3f);
        var fx = EffectManager.Instance!;
        var head = Arena.Body(a.Enemy, BodyID.Head).Transform;
        // Every pooled spurt is lent out to the fighter, which then goes.
        var lent = new List<BloodBreak>();
        for (int i = 0; i < 4; i++)
        {
            fx.GetBloodBreak(head, head.Position, Color.White);
            // Single also checks the loan: it throws if the call gave no new active spurt, or more
            // than one.
            lent.Add(EngineObject.FindAll<BloodBreak>().Single(b => b.GameObject.ActiveSelf && !lent.Contains(b)));
        }
        EngineObject.Destroy(a.Enemy);
        a.Frames(2);
        // The spurts were children of the head, so they went with the enemy while the pool still
        // had them on its list.
        Assert.All(lent, b => Assert.False(b.IsAlive()));

        var other = FightArena.SpawnEnemy(CharacterID.C3, 8f)!;
        a.Frames(2);
        var part = Arena.Body(other, BodyID.BodyT).Transform;
        fx.GetBloodBreak(part, part.Position, Color.White);
        var fresh = Assert.Single(EngineObject.FindAll<BloodBreak>(), b => b.GameObject.ActiveSelf);
        Assert.Same(part, fresh.Transform.Parent);
        // Destroyed entries must leave the list, or a later request could be given one of them.
        Assert.DoesNotContain(fx.parBloodBreak!.listGo, go => !go.IsAlive());
    }

    [Fact]
    public void A_burst_moves_to_the_request_and_blood_takes_the_colour_at_full_alpha()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        var fx = EffectManager.Instance!;
        fx.PlayBloodA(new Vector2(3f, 4f), new Color(0.1f, 0.2f, 0.9f, 0f));
        a.Frames(1);
        Assert.Equal(new Vector2(3f, 4f), fx.parBloodA!.Transform.Position);
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 1f), fx.parBloodA.StartColor);
        // The child particle system has a start colour of its own, so it must be set along with
        // its parent's.
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 1f), fx.parSChilBloodA!.StartColor);
        Assert.True(fx.parBloodA.ParticleCount > 0 && fx.parSChilBloodA.ParticleCount > 0);
        fx.PlaySmoke(new Vector2(-2f, 1f));
        a.Frames(1);
        Assert.True(fx.parSmoke!.ParticleCount > 0);
        Assert.Equal(new Vector2(-2f, 1f), fx.parSmoke.Transform.Position);
    }

    /// <summary>
    /// Ratios are held between 0 and 1: 1.4 shows as a full bar and -0.2 as an empty one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void A_world_bar_shows_its_ratio_in_the_fill_and_reads_it_back(float ratio, float shown)
    {
        using var a = Arena.Open(hero: null, enemy: null);
        var bar = new GameObject("bar").AddComponent<HPBarScript>();
        var fill = new GameObject("fill");
        fill.Transform.SetParent(bar.Transform, false);
        bar.tFill = fill.Transform;
        // The tilt stands for a bar carried by a leaning fighter; within a frame the bar must turn
        // itself upright again.
        bar.Transform.Rotation = 30f;
        bar.Change(ratio);
        a.Frames(1);
        Assert.Equal(shown, bar.Ratio(), 4);
        Assert.Equal(0f, bar.Transform.Rotation, 3);
    }
}
