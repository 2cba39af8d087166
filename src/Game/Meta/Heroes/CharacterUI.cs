using Ragfight.Engine;

namespace Ragfight;

/// <summary>A hero's display asset at "CharacterUI/DB/CUI" + hero number: portrait, avatar and display name.</summary>
public sealed class CharacterUI : IAfterLoad
{
    public const string PathPrefix = "CharacterUI/DB/CUI";

    public HeroSprite Spr = new();
    public HeroSprite SprAvatar = new("", SpriteView.Avatar, 160, 160);
    public string Name = "";
    /// <summary>What both pictures draw.</summary>
    public HeroLook Look = new();

    /// <summary>The hero's display asset, or an unnamed grey one with the missing or damaged path logged.</summary>
    public static CharacterUI Load(int heroNumber)
    {
        var path = PathPrefix + heroNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var ui = Resources.Load<CharacterUI>(path);
        if (ui is not null) return ui;
        Log.Error($"Display asset {path} is missing or damaged; the hero is shown unnamed in grey");
        var d = new CharacterUI();
        d.Link(path);
        return d;
    }

    void IAfterLoad.AfterLoad(string path) => Link(path);

    void Link(string path)
    {
        Name ??= "";
        if (Look is null) { Log.Warning($"{path}: no look; drawn in the standard grey"); Look = new HeroLook(); }
        if (Spr is null) { Log.Warning($"{path}: no portrait; using a standard one"); Spr = new HeroSprite(); }
        if (SprAvatar is null) { Log.Warning($"{path}: no avatar; using a standard one"); SprAvatar = new HeroSprite("", SpriteView.Avatar, 160, 160); }
        Look.Resolve(path);
        Spr.Look = Look;
        SprAvatar.Look = Look;
    }
}
