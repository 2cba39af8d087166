namespace Ragfight;

/// <summary>Where a campaign level number lands: the map's key and number, and the level within that map.</summary>
public readonly record struct MapLevel(string MapKey, int MapNumber, int LevelInMap);
