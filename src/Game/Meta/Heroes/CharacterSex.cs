using Ragfight.Engine;

namespace Ragfight;

/// <summary>The game's sex table at "EnemyInMap/CharacterSex": entry i is true when hero number i + 1 is female.</summary>
public sealed class CharacterSex
{
    public const string Path = "EnemyInMap/CharacterSex";

    public bool[] bCharacterSex = [];

    /// <summary>The table, or an empty one (every hero male) with the missing or damaged path logged.</summary>
    public static CharacterSex Load()
    {
        var t = Resources.Load<CharacterSex>(Path);
        if (t is not null) return t;
        Log.Error($"Sex table {Path} is missing or damaged; every hero counts as male");
        return new CharacterSex();
    }

    /// <summary>True when hero number <paramref name="Id"/> (1-based) is female; an unknown number counts as male.</summary>
    public bool Sex(int Id)
    {
        var table = bCharacterSex ?? [];
        if (Id >= 1 && Id <= table.Length) return table[Id - 1];
        Log.Warning($"Sex table {Path} has no hero number {Id} ({table.Length} entries); counted as male");
        return false;
    }
}
