namespace Ragfight;

/// <summary>An asset type with no fields.</summary>
public sealed class SkinData { }
