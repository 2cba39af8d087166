using System.Globalization;

namespace Ragfight;

/// <summary>The avatar icons "icon/icon-" + hero number: each hero's head, drawn from its look.</summary>
public static class AvatarIcons
{
    public const string PathPrefix = "icon/icon-";
    /// <summary>Avatars come from the first heroes only.</summary>
    public const int Count = 15;

    /// <summary>The icon object of an avatar button is named after its path's last part ("icon-5").</summary>
    public static string IconName(int heroNumber) => "icon-" + heroNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The look of an avatar; a number out of range shows hero 1.</summary>
    public static HeroLook Look(int heroNumber) => CharacterUI.Load(heroNumber is >= 1 and <= Count ? heroNumber : 1).Look;
}
