using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The enemies' avatar pictures at "CharacterUI/DB/EA": entry n - 1 for the hero "C" + n. Built from the heroes'
/// display assets, so an enemy looks like the hero it is.
/// </summary>
public sealed class EAvatar
{
    public const string Path = "CharacterUI/DB/EA";

    public List<HeroSprite> sprs = new();

    /// <summary>The avatar set; made from the heroes' display assets when the path holds no asset of its own.</summary>
    public static EAvatar Load()
    {
        if (!Resources.Exists(Path)) Resources.Provide(Path, Build);
        return Resources.Load<EAvatar>(Path) ?? new EAvatar();
    }

    static EAvatar Build()
    {
        var a = new EAvatar();
        var heroes = Enum.GetValues<CharacterID>();
        for (int n = 1; n < heroes.Length; n++) a.sprs.Add(CharacterUI.Load(n).SprAvatar);
        return a;
    }

    /// <summary>The avatar of a hero id ("C7" gives entry 6); nothing, logged, for an id without an entry.</summary>
    public HeroSprite? Get(string heroId)
    {
        if (heroId.StartsWith('C')
            && int.TryParse(heroId.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && n >= 1 && n <= sprs.Count)
            return sprs[n - 1];
        Log.Warning($"Enemy avatars {Path} have no picture for \"{heroId}\" ({sprs.Count} entries)");
        return null;
    }
}
