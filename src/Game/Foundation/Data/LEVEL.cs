namespace Ragfight;

/// <summary>The level chosen in the menus and played in the fight.</summary>
public sealed class LEVEL
{
    public string IDMap = "";
    public int iIDMap;
    public MODE Mode;
    public int Level;
}
