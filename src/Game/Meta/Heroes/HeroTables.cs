using Ragfight.Engine;

namespace Ragfight;

/// <summary>Where hero data reads the stored upgrade levels and the hero tables.</summary>
static class HeroTables
{
    public const string UnlockConfigPath = "CharacterConfig/UnlockConfig";

    public static int CharacterLevel(CharacterID id, UPGRADE_TYPE ut) => Prefs.GetInt("CharacterLevel_" + id + "_" + ut, 0);

    public static string? LevelData(CharacterID id) => Resources.LoadText(Character.PathPrefix + id);

    public static string? UnlockConfig() => Resources.LoadText(UnlockConfigPath);
}
