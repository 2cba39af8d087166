namespace Ragfight;

/// <summary>The trap kinds; entry <c>ID − 1</c> of the trap table.</summary>
public enum ObjectID
{
    None = 0,
    /// <summary>A saw blade sliding along the floor.</summary>
    Luoicua = 1,
    /// <summary>A spiked mace swinging on a chain.</summary>
    Chuygai = 2,
    /// <summary>Floor stakes that rise and sink.</summary>
    Chong = 3,
    /// <summary>A poison pool.</summary>
    Vungdoc = 4,
    /// <summary>An acid pool.</summary>
    VungAxit = 5,
    /// <summary>Floor fire.</summary>
    Lua = 6,
    /// <summary>A ghost orb drifting in the air.</summary>
    Honma = 7,
    /// <summary>Arrows flying across.</summary>
    Muiten = 8,
    /// <summary>A spear thrusting up from the floor.</summary>
    Ngonthuong = 9,
    /// <summary>A stalactite that drops and hangs back.</summary>
    Thachnhu = 10,
    /// <summary>Acid dripping from the ceiling.</summary>
    Axitroi = 11,
    /// <summary>Fireballs circling a point.</summary>
    Tinhcaulua = 12,
}
