/*
 * Each method changes the caller's dictionary in place, then hands the whole dictionary, not just
 * the changed entry, to SaveLoadHandler.
 */
namespace Ragfight;

/// <summary>Changes to the change journal, each saved at once under "key_what_changed".</summary>
public static class DictExt
{
    public const string Key = "key_what_changed";

    public static void AddExt(this Dictionary<int, string> dic, int key, string value)
    {
        // The indexer overwrites the text of a key already present, where Add would throw.
        dic[key] = value;
        SaveLoadHandler.Save(Key, dic);
    }

    public static void RemoveExt(this Dictionary<int, string> dic, int key)
    {
        // An absent key is no error, and the save still runs.
        dic.Remove(key);
        SaveLoadHandler.Save(Key, dic);
    }

    public static void ClearExt(this Dictionary<int, string> dic)
    {
        dic.Clear();
        SaveLoadHandler.Save(Key, dic);
    }
}
