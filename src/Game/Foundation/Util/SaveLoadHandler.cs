/*
 * Passes each call straight on to ObjectStore, adding no checks or caching, so keys and values
 * arrive there as given.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The keyed save-game store.</summary>
public static class SaveLoadHandler
{
    public static bool Exist(string key) => ObjectStore.Exists(key);
    public static void DeleteKey(string key) => ObjectStore.Delete(key);
    public static void Save<T>(string key, T value) => ObjectStore.Save(key, value);
    public static T? Load<T>(string key) => ObjectStore.Load<T>(key);
}
