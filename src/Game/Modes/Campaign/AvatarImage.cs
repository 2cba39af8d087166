using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>An enemy's face in a UI box: its hero's head in the colour it fights in, with its hero's accent.</summary>
public sealed class AvatarImage : Graphic
{
    HeroSprite? sprite;
    Color body = Color.Gray;

    public AvatarImage() { RaycastTarget = false; }

    public HeroSprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            // The colour the enemy fights in: its own hero's, shifted off the hero chosen for the fight.
            body = value?.Look.Body ?? Color.Gray;
            if (value is not null && HeroOf(value.name) is { } enemy
                && Character.TryHeroId(CharacterData.CurrentCharacterID, out var h) && h != CharacterID.None)
                body = FighterSkin.EnemyBody(enemy, h, FighterSkin.Roster());
        }
    }

    /// <summary>The hero of a sprite named "CUI" + number + "_…".</summary>
    static CharacterID? HeroOf(string spriteName)
    {
        if (!spriteName.StartsWith("CUI", StringComparison.Ordinal)) return null;
        int end = spriteName.IndexOf('_');
        var digits = end > 3 ? spriteName[3..end] : spriteName[3..];
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
            && Enum.IsDefined(typeof(CharacterID), n) && n != 0 ? (CharacterID)n : null;
    }

    protected override void Paint(Painter p, Rect rect)
    {
        var accent = sprite?.Look.Accent ?? Color.White;
        var tint = PaintColor;
        var c = rect.Center;
        float r = MathF.Min(rect.Width, rect.Height) * 0.36f;
        var ink = FighterPalette.FighterOutline * tint;
        p.Circle(c, r * 1.12f, ink);
        p.Circle(c, r, body * tint);
        // A band in the hero's accent and the eye on the side it faces.
        p.Line(c + new Vector2(-r * 0.92f, r * 0.38f), c + new Vector2(r * 0.92f, r * 0.38f), r * 0.36f, ink);
        p.Line(c + new Vector2(-r * 0.88f, r * 0.38f), c + new Vector2(r * 0.88f, r * 0.38f), r * 0.26f, accent * tint);
        p.Circle(c + new Vector2(r * 0.42f, r * 0.02f), r * 0.16f, ink);
    }
}
