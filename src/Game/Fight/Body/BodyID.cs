namespace Ragfight;

/// <summary>The identity of a body part; <c>None</c> stands for the root body.</summary>
public enum BodyID
{
    None = 0,
    Head = 1,
    BodyT = 2,
    ArmR = 3,
    ArmL = 4,
    HandR = 5,
    HandL = 6,
    BodyB = 7,
    LegTR = 8,
    LegTL = 9,
    LegR = 10,
    LegL = 11,
    FootR = 12,
    FootL = 13,
}
