/*
 * Caches two configuration records for the run, each stored under its own key. The first read of
 * either property loads the record or creates and saves a default one; assigning a property
 * replaces the cached record and saves it. A game-state reset drops the instance, so the next
 * access reads the store again.
 */
namespace Ragfight;

/// <summary>A server-side configuration record kept in the keyed save-game store; nothing in the game reads it yet.</summary>
public sealed class ConfigManager
{
    public const string KEY = "config_manager_key";
    public const string EXT_KEY = "ext_config_manager_key";

    [Serializable]
    public sealed class ConfigData
    {
        public int levelToStartShowInterstitial = 5;
        public int percentToShowInterstitial;
    }

    static ConfigManager? instance;

    static ConfigManager() => GameState.OnReset(() => instance = null);

    public static ConfigManager Instance => instance ??= new ConfigManager();

    ConfigData? _configData;
    ExtConfigData? _extConfigData;

    public ConfigData Data
    {
        get => _configData ??= LoadOrCreate<ConfigData>(KEY);
        set { _configData = value; SaveLoadHandler.Save(KEY, value); }
    }

    public ExtConfigData ExtData
    {
        get => _extConfigData ??= LoadOrCreate<ExtConfigData>(EXT_KEY);
        set { _extConfigData = value; SaveLoadHandler.Save(EXT_KEY, value); }
    }

    /// <summary>
    /// A stored record that loads as null is treated like a missing one and overwritten with
    /// defaults.
    /// </summary>
    static T LoadOrCreate<T>(string key) where T : class, new()
    {
        if (SaveLoadHandler.Exist(key) && SaveLoadHandler.Load<T>(key) is { } stored) return stored;
        var made = new T();
        SaveLoadHandler.Save(key, made);
        return made;
    }
}
