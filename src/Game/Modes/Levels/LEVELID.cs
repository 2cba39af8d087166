namespace Ragfight;

/// <summary>The level within a map, as the Spawner assets name it.</summary>
public enum LEVELID
{
    None = 0,
    L1 = 1, L2, L3, L4, L5, L6, L7, L8, L9, L10, L11, L12, L13, L14, L15,
}
