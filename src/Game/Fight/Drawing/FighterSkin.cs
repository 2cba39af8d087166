using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Colours a fighter's sprites: a hero in its own look; an enemy in the look of its own hero too (colour, head,
/// accessory), its body colour shifted only where it would match the hero it fights, to a colour that also keeps
/// clear of the other enemies of the map. The level-15 boss wears a mark of its own.
/// </summary>
public sealed class FighterSkin : Behaviour
{
    /// <summary>Body colours closer than this (CIE Lab) to the hero's would be taken for the hero.</summary>
    public const float MatchDistance = 30f;
    /// <summary>How far a shifted colour keeps from the hero's, and from the other enemies of the map.</summary>
    public const float ShiftDistance = 45f, RosterDistance = 20f;

    public readonly FighterPaint paint = new();
    public CharacterID characterID;
    public bool enemy;

    /// <summary>Takes the hero's look now; an enemy checks its colour against the hero once the fight starts.</summary>
    public void Apply(HeroLook look, bool isEnemy)
    {
        enemy = isEnemy;
        paint.Enemy = isEnemy;
        paint.HeadShape = look.headShape;
        paint.Accessory = look.accessory;
        paint.Body = look.Body;
        paint.Outline = look.Outline;
        paint.Accent = look.Accent;
        if (isEnemy && Character.TryHeroId(CharacterData.CurrentCharacterID, out var player)) Recolour(player);
    }

    /// <summary>The survival's undead: the body washed toward a sickly green, whatever colour it is given later.</summary>
    public bool zombie;
    public static readonly Color ZombieGreen = new(0.46f, 0.62f, 0.38f);

    public void MarkZombie()
    {
        zombie = true;
        paint.Body = Color.Lerp(paint.Body, ZombieGreen, 0.6f);
    }

    /// <summary>The boss's mark: a crown over its own head and a gold rim.</summary>
    public void MarkBoss() => paint.Boss = true;

    protected override void Start()
    {
        if (!enemy) return;
        // The hero on the field decides (a try fight lends another hero than the selected one).
        var hero = GameObject.FindWithTag(FighterTemplates.PlayerTag);
        if (hero?.GetComponent<CharacterConfig>() is { } cfg && cfg.characterID != CharacterID.None) Recolour(cfg.characterID);
    }

    void Recolour(CharacterID player)
    {
        if (characterID == CharacterID.None) return;
        paint.Body = EnemyBody(characterID, player, Roster());
        if (zombie) paint.Body = Color.Lerp(paint.Body, ZombieGreen, 0.6f);
    }

    /// <summary>The enemies the current fight's map sends (the level's own when no map is known).</summary>
    public static IReadOnlyList<CharacterID> Roster()
    {
        var spawner = EngineObject.FindFirst<EnemySpawner>();
        var ids = new List<CharacterID>();
        if (spawner is null) return ids;
        foreach (var e in spawner.ListEnemy)
            if (Character.TryHeroId(e, out var id)) ids.Add(id);
        var key = BadLogic.bTryLevel ? spawner.levelTemp.IDMap : LevelRule.FromCampaign(spawner.levelTemp.Level).MapKey;
        for (int k = 1; k <= LevelRule.LevelsPerMap; k++)
            if (Spawner.Load(key, MODE.Normal, k) is { } level)
                foreach (var e in level.levelConfig.listEnemy)
                    if (Character.TryHeroId(e, out var id) && !ids.Contains(id)) ids.Add(id);
        return ids;
    }

    /// <summary>
    /// An enemy's body colour against the player's hero: its own hero's, unless that would match the player's;
    /// then the first of its shifts (turns of hue, lighter and darker) that stands clear of the player's colour,
    /// of every own colour of <paramref name="roster"/> and of the shifts of the roster's earlier heroes.
    /// </summary>
    public static Color EnemyBody(CharacterID enemy, CharacterID player, IReadOnlyList<CharacterID> roster)
    {
        var playerBody = CharacterUI.Load((int)player).Look.Body;
        var own = new List<(CharacterID id, Color body)>();
        foreach (var id in roster) if (id != CharacterID.None && !own.Exists(o => o.id == id)) own.Add((id, CharacterUI.Load((int)id).Look.Body));
        if (!own.Exists(o => o.id == enemy)) own.Add((enemy, CharacterUI.Load((int)enemy).Look.Body));
        own.Sort((a, b) => a.id.CompareTo(b.id));

        var shifted = new List<Color>();
        foreach (var (id, body) in own)
        {
            var colour = body;
            if (Distance(body, playerBody) < MatchDistance)
            {
                colour = ShiftOf(body, playerBody, own, shifted);
                shifted.Add(colour);
            }
            if (id == enemy) return colour;
        }
        return CharacterUI.Load((int)enemy).Look.Body;
    }

    static readonly float[] HueTurns = { 180f, 150f, 210f, 120f, 240f, 90f, 270f, 60f, 300f };
    static readonly float[] Values = { 1f, 0.7f, 1.3f, 0.45f };

    static Color ShiftOf(Color body, Color player, List<(CharacterID id, Color body)> own, List<Color> shifted)
    {
        ToHsv(body, out float h, out float sat, out float v);
        // A grey turns no colour by hue alone: give it some.
        sat = MathF.Max(sat, 0.55f);
        Color best = body;
        float bestScore = float.NegativeInfinity;
        foreach (float value in Values)
            foreach (float turn in HueTurns)
            {
                var c = FromHsv((h + turn) % 360f, sat, Math.Clamp(v * value, 0.25f, 1f));
                float toPlayer = Distance(c, player), toOthers = float.PositiveInfinity;
                foreach (var o in own) toOthers = MathF.Min(toOthers, Distance(c, o.body));
                foreach (var o in shifted) toOthers = MathF.Min(toOthers, Distance(c, o));
                if (toPlayer >= ShiftDistance && toOthers >= RosterDistance) return c;
                float score = MathF.Min(toPlayer / ShiftDistance, toOthers / RosterDistance);
                if (score > bestScore) { bestScore = score; best = c; }
            }
        return best;
    }

    static void ToHsv(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B)), d = max - min;
        v = max;
        s = max <= 0f ? 0f : d / max;
        if (d <= 1e-6f) { h = 0f; return; }
        if (max == c.R) h = 60f * (((c.G - c.B) / d) % 6f);
        else if (max == c.G) h = 60f * ((c.B - c.R) / d + 2f);
        else h = 60f * ((c.R - c.G) / d + 4f);
        if (h < 0f) h += 360f;
    }

    static Color FromHsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1f - MathF.Abs(h / 60f % 2f - 1f)), m = v - c;
        (float r, float g, float b) = h switch
        {
            < 60f => (c, x, 0f),
            < 120f => (x, c, 0f),
            < 180f => (0f, c, x),
            < 240f => (0f, x, c),
            < 300f => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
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
}
