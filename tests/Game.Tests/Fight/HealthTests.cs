/*
 * Drives the hero's HealthScript directly, without blows, and compares the health with the text
 * posted for each change. WithHeroHealth opens an arena with a hero of a chosen health and no
 * enemy; Posted then lists the ChangeHealth texts, the first from the start of the fight and the
 * last from the latest call. Each text is the health, an underscore and its ratio to the maximum.
 */
using System.Globalization;
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>The hero's health: damage, the texts posted with every change, the low-health event, the boost, the buff and revival.</summary>
[Collection("Game")]
public sealed class HealthTests
{
    /// <summary>
    /// The order matters: the boost is set before the spawn, and the health right after it, early
    /// enough for the maximum and the first posted text to be based on it.
    /// </summary>
    static Arena WithHeroHealth(float health, bool boost = false) =>
        Arena.Open(enemy: null, slowMotion: false,
            beforeSpawn: () => GameData.SetBeforeUP(UPGRADE_TYPE.HP, boost),
            afterSpawn: (h, _) => h!.GetComponent<HealthScript>()!.health = health);

    static List<string> Posted(Arena a) => a.Events.Where(e => e.id == EventID.ChangeHealth).Select(e => e.text).ToList();

    [Theory]
    [InlineData(100f, 100f, "0_0", true)]
    [InlineData(350f, 211f, "139_0.3971429", false)]
    [InlineData(300f, 0f, "300_1", false)]
    [InlineData(300f, 315f, "-15_0", true)]
    public void Damage_posts_the_health_and_its_ratio_in_the_general_number_format(float hp, float damage, string text, bool dead)
    {
        // The ratio has seven significant digits: 350 - 211 leaves 139, and 139 / 350 gives
        // 0.3971429. Damage of 315 to 300 leaves -15 with a ratio held at 0. Exactly zero health
        // already counts as dead.
        using var a = WithHeroHealth(hp);
        Assert.Equal(HealthScript.Text(hp) + "_1", Posted(a)[0]);
        Assert.Equal(dead, Arena.Health(a.Hero).ChangeHealth(damage));
        Assert.Equal(text, Posted(a)[^1]);
    }

    [Fact]
    public void The_low_health_event_is_posted_once_per_fight()
    {
        using var a = WithHeroHealth(350f);
        var h = Arena.Health(a.Hero);
        var ratios = new List<float>();
        h.RegisterChangeHealth(r => ratios.Add((float)r!));
        h.ChangeHealth(211f);
        Assert.Single(a.Events, e => e.id == EventID.HealthLower);
        // The first blow, down to 139 of 350, has already posted the event. This one goes lower
        // still, to 70, and must not post it again.
        h.ChangeHealth(69f);
        Assert.Equal("70_0.2", Posted(a)[^1]);
        Assert.Single(a.Events, e => e.id == EventID.HealthLower);
        Assert.Equal(new[] { 139f / 350f, 0.2f }, ratios);
        Assert.Equal(0.2f, CinematicLastHit.Instance!.rateHealth, 4);
    }

    [Fact]
    public void The_health_boost_adds_the_whole_part_of_fifteen_percent()
    {
        using var a = WithHeroHealth(333f, boost: true);
        var h = Arena.Health(a.Hero);
        // 15% of 333 is 49.95, of which 49 is added: 382. Rounding to the nearest would give 383.
        Assert.Equal((382f, 382f), (h.maxHealth, h.health));
        Assert.Equal("382_1", Posted(a)[0]);
    }

    [Fact]
    public void The_health_buff_restores_the_whole_part_of_its_share_of_the_maximum()
    {
        using var a = WithHeroHealth(255f);
        var h = Arena.Health(a.Hero);
        h.ChangeHealth(155f);
        // 255 - 155 leaves 100, and 30% of 255 is 76.5, cut to 76, which makes 176. The full share
        // after that would pass the maximum and is held at 255.
        h.RestoreHealth(30f);
        Assert.Equal(176f, h.health);
        h.RestoreHealth(100f);
        Assert.Equal(255f, h.health);
    }

    [Theory]
    // health left at death, health after the revival (of a maximum of 300)
    [InlineData(-15f, 135f, "135_0.45")]
    [InlineData(0f, 150f, "150_0.5")]
    [InlineData(-149f, 1f, "1_0.003333333")]
    [InlineData(-150f, 150f, "150_0.5")]
    [InlineData(-400f, 150f, "150_0.5")]
    public void A_revival_after_a_continue_adds_half_the_maximum_and_an_overkill_that_leaves_nothing_starts_from_zero(float deadAt, float after, string text)
    {
        using var a = WithHeroHealth(300f);
        var h = Arena.Health(a.Hero);
        // The damage is chosen to land on deadAt: 315 for -15. Revival then adds 150, giving 135,
        // and -149 still gives 1. From -150 down the sum would not be above zero, so the count
        // starts from zero and gives 150.
        h.ChangeHealth(300f - deadAt);
        Assert.True(h.death);
        h.Revival();
        Assert.False(h.death);
        Assert.Equal(after, h.health);
        Assert.Equal(text, Posted(a)[^1]);
        // A touch that deals nothing does not finish the revived hero.
        Assert.False(h.ChangeHealth(0f));
    }

    [Fact]
    public void The_texts_read_alike_under_a_german_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so text formatted with the current culture would read
        // 0,3971429. The switch comes before the arena opens, and the finally block restores the
        // culture for whatever runs next on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var a = WithHeroHealth(350f);
            Arena.Health(a.Hero).ChangeHealth(211f);
            Assert.Equal("139_0.3971429", Posted(a)[^1]);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
