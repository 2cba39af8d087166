using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Colours a fighter's sprites: a hero in its own look, an enemy in the shape and accessory of its hero but in
/// enemy colours chosen so they never blend with the hero it fights.
/// </summary>
public sealed class FighterSkin : Behaviour
{
    public readonly FighterPaint paint = new();
    public CharacterID characterID;
    public bool enemy;

    /// <summary>
    /// Enemy body colours: the game's dull enemy colours, and a pale metal for the darkest heroes; the one farthest
    /// from the hero's colours is taken.
    /// </summary>
    public static readonly Color[] EnemyBodies = BuildEnemyBodies();
    public static readonly Color EnemyOutline = FighterPalette.FighterOutline;

    static Color[] BuildEnemyBodies()
    {
        var list = new List<Color>(FighterPalette.EnemyColors) { FighterPalette.MetalLight };
        return list.ToArray();
    }

    /// <summary>Takes the hero's look now; an enemy chooses its colours once the fight starts and the hero is known.</summary>
    public void Apply(HeroLook look, bool isEnemy)
    {
        enemy = isEnemy;
        paint.Enemy = isEnemy;
        paint.HeadShape = look.headShape;
        paint.Accessory = look.accessory;
        paint.Body = look.Body;
        paint.Outline = look.Outline;
        paint.Accent = look.Accent;
        if (isEnemy) Recolour(HeroLookOf(CharacterData.CurrentCharacterID));
    }

    protected override void Start()
    {
        if (!enemy) return;
        // The hero on the field decides (a try fight lends another hero than the selected one).
        var hero = GameObject.FindWithTag(FighterTemplates.PlayerTag);
        if (hero?.GetComponent<CharacterConfig>() is { } cfg && cfg.characterID != CharacterID.None)
            Recolour(HeroLookOf(cfg.characterID.ToString()));
    }

    void Recolour(HeroLook? hero)
    {
        var body = hero?.Body ?? Color.Gray;
        var accent = hero?.Accent ?? Color.White;
        paint.Body = FarthestFrom(body, accent);
        paint.Outline = EnemyOutline;
        paint.Accent = Contrast(paint.Body);
    }

    static HeroLook? HeroLookOf(string heroId) =>
        Character.TryHeroId(heroId, out var id) ? CharacterUI.Load((int)id).Look : null;

    /// <summary>The enemy colour that stands farthest from the hero's body colour (and, second, its accent).</summary>
    public static Color FarthestFrom(Color heroBody, Color heroAccent)
    {
        Color best = EnemyBodies[0];
        float bestScore = float.NegativeInfinity;
        foreach (var c in EnemyBodies)
        {
            float score = Distance(c, heroBody) + 0.35f * Distance(c, heroAccent);
            if (score > bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    /// <summary>Distance of two colours in CIE Lab (about 0..150): how different they look.</summary>
    public static float Distance(Color a, Color b)
    {
        var la = Lab(a); var lb = Lab(b);
        return Vector3.Distance(la, lb);
    }

    static Vector3 Lab(Color c)
    {
        static float Lin(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float r = Lin(c.R), g = Lin(c.G), b = Lin(c.B);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new Vector3(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    static Color Contrast(Color body)
    {
        float lum = 0.2126f * body.R + 0.7152f * body.G + 0.0722f * body.B;
        return lum > 0.6f ? Color.FromBytes(0x20, 0x20, 0x24) : Color.FromBytes(0xF2, 0xF2, 0xF2);
    }
}
