using System.Text;
using System.Text.Json;

namespace Ragfight.Engine;

/// <summary>
/// The keyed save-game store: one file per key under "store" in the data folder, written atomically.
/// Keys are encoded into file names, so no key can reach outside the folder.
/// </summary>
public static class ObjectStore
{
    static string Folder => System.IO.Path.Combine(Application.DataPath, "store");

    static string PathOf(string key) =>
        System.IO.Path.Combine(Folder, Convert.ToHexString(Encoding.UTF8.GetBytes(key)) + ".dat");

    public static bool Exists(string key) => File.Exists(PathOf(key));

    public static void SaveBytes(string key, byte[] data)
    {
        var path = PathOf(key);
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(tmp, data);
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving {key} failed: {e.Message}");
        }
    }

    public static byte[]? LoadBytes(string key)
    {
        var path = PathOf(key);
        if (!File.Exists(path)) return null;
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Reading {key} failed: {e.Message}");
            return null;
        }
    }

    public static void Save<T>(string key, T value) => SaveBytes(key, JsonSerializer.SerializeToUtf8Bytes(value, Json.Options));

    /// <summary>The stored value, or default with a logged error when the file is damaged.</summary>
    public static T? Load<T>(string key)
    {
        var bytes = LoadBytes(key);
        if (bytes is null) return default;
        try { return JsonSerializer.Deserialize<T>(bytes, Json.Options); }
        catch (JsonException e)
        {
            Log.Error($"Stored {key} is damaged: {e.Message}");
            return default;
        }
    }

    public static void Delete(string key)
    {
        try { File.Delete(PathOf(key)); } catch (IOException) { }
    }
}
