namespace Ragfight.Engine;

/// <summary>The game's preferences store, opened by the host on the data folder.</summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    public static PrefsStore Store { get; private set; } = new();

    public static void Open(string dataPath) => Store = new PrefsStore(System.IO.Path.Combine(dataPath, FileName));
    public static void UseInMemory() => Store = new PrefsStore();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>The writes of one outcome in one atomic save: <c>using (Prefs.Batch()) { ... }</c>.</summary>
    public static PrefsStore.BatchScope Batch() => Store.Batch();

    /// <summary>Why progress is not being saved, or null while saves succeed.</summary>
    public static string? SaveProblem => Store.SaveProblem;
}
