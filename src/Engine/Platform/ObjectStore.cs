using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Ragfight.Engine;

/// <summary>
/// The keyed save-game store: one file per key under "store" in the data folder, written atomically
/// (<see cref="DurableFile"/>). A short key names its file in hex, so no key can reach outside the folder.
/// A key too long for a file name, or one that is not well-formed text, is stored under a hash of it in a file
/// that also holds the key, and a second key with the same hash takes the next file: two keys never share one.
/// A null key is refused with a logged error.
/// </summary>
public static class ObjectStore
{
    // Hex doubles the bytes; file names stop at 255 bytes on common file systems.
    const int MaxPlainKeyBytes = 100;
    const string HashedPrefix = "h-";

    static string Folder => System.IO.Path.Combine(Application.DataPath, "store");

    static bool Plain(string key, out byte[] utf8)
    {
        utf8 = Encoding.UTF8.GetBytes(key);
        // Lone surrogates do not survive UTF-8, so two such keys could meet in one name.
        return utf8.Length <= MaxPlainKeyBytes && Encoding.UTF8.GetString(utf8) == key;
    }

    static string PlainPath(byte[] utf8) => System.IO.Path.Combine(Folder, Convert.ToHexString(utf8) + ".dat");

    // The key's UTF-16 code units as they are: an encoder would replace a lone surrogate and join two keys.
    static byte[] KeyBytes(string key)
    {
        var bytes = new byte[key.Length * 2];
        for (int i = 0; i < key.Length; i++) BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), key[i]);
        return bytes;
    }

    static string HashStem(string key) => HashedPrefix + Convert.ToHexString(SHA256.HashData(KeyBytes(key)));

    /// <summary>The file that holds the key, or the free file it would take (hashed keys).</summary>
    static string FileFor(string key, out bool hashed)
    {
        hashed = !Plain(key, out var utf8);
        if (!hashed) return PlainPath(utf8);
        var own = KeyBytes(key);
        var stem = HashStem(key);
        var taken = new HashSet<string>(StringComparer.Ordinal);
        if (Directory.Exists(Folder))
            foreach (var path in Directory.EnumerateFiles(Folder, stem + "-*.dat"))
            {
                taken.Add(System.IO.Path.GetFileName(path));
                if (ReadHashed(path, out var stored, out _) && stored.AsSpan().SequenceEqual(own)) return path;
            }
        for (int n = 0; ; n++)
        {
            var name = stem + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".dat";
            if (!taken.Contains(name)) return System.IO.Path.Combine(Folder, name);
        }
    }

    // A hashed file: 4 bytes of key length, the key in UTF-16, then the value.
    static bool ReadHashed(string path, out byte[] key, out byte[] data)
    {
        key = data = Array.Empty<byte>();
        var all = File.ReadAllBytes(path);
        if (all.Length < 4) return false;
        int len = BitConverter.ToInt32(all, 0);
        if (len < 0 || len > all.Length - 4) return false;
        key = all.AsSpan(4, len).ToArray();
        data = all.AsSpan(4 + len).ToArray();
        return true;
    }

    static bool Refused(string? key, string what)
    {
        if (key is not null) return false;
        Log.Error($"Object store: {what} with a null key is refused");
        return true;
    }

    public static bool Exists(string key)
    {
        if (Refused(key, "a look-up")) return false;
        try { return File.Exists(FileFor(key, out _)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    public static void SaveBytes(string key, byte[] data)
    {
        if (Refused(key, "a save")) return;
        try
        {
            Directory.CreateDirectory(Folder);
            var path = FileFor(key, out bool hashed);
            if (!hashed) { DurableFile.WriteBytes(path, data); return; }
            var own = KeyBytes(key);
            DurableFile.Write(path, s =>
            {
                s.Write(BitConverter.GetBytes(own.Length));
                s.Write(own);
                s.Write(data);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving {Shown(key)} failed: {e.Message}");
        }
    }

    public static byte[]? LoadBytes(string key)
    {
        if (Refused(key, "a load")) return null;
        try
        {
            var path = FileFor(key, out bool hashed);
            if (!File.Exists(path)) return null;
            if (!hashed) return File.ReadAllBytes(path);
            return ReadHashed(path, out _, out var data) ? data : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Reading {Shown(key)} failed: {e.Message}");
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
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Error($"Stored {Shown(key)} is damaged: {e.Message}");
            return default;
        }
    }

    public static void Delete(string key)
    {
        if (Refused(key, "a delete")) return;
        try
        {
            var path = FileFor(key, out _);
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Deleting {Shown(key)} failed: {e.Message}"); }
    }

    static string Shown(string key) => key.Length <= 60 ? key : key[..60] + "...";
}
