namespace Ragfight;

/// <summary>The game's extra server-side configuration; this game has none.</summary>
[Serializable]
public sealed class ExtConfigData
{
}
