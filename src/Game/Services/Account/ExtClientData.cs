namespace Ragfight;

/// <summary>The game's extra client values of the account; this game has none.</summary>
[Serializable]
public sealed class ExtClientData
{
}
