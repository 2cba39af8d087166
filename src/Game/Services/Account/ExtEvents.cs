namespace Ragfight;

/// <summary>The game's extra server events; this game has none.</summary>
[Serializable]
public sealed class ExtEvents
{
}
