namespace Ragfight;

/// <summary>Hero class shown on the hero card.</summary>
public enum TYPE_CHAR
{
    None = 0,
    Warrior = 1,
    Assassin = 2,
    Tanker = 3,
    Rogue = 4,
}
