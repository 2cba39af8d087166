using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The physical values of one body part: hinge limits around the authored angle, mass and drags, the weld
/// spring to the body the hinge connects to, the draw order and the surface. Heroes share the "C1" set,
/// enemies the "C2" set.
/// </summary>
public sealed class BodyConfig
{
    public const string HeroSet = "C1";
    public const string EnemySet = "C2";

    public float lowerAngle;
    public float upperAngle;
    public float mass = 1f;
    public float angularDrag = 0.05f;
    public float linearDrag;
    public bool bAddFixedJoint;
    public float frequency;
    public float dampingRatio = 0.1f;
    public int orderInLayer;
    public PhysicsMaterial2D? phyMa2D;
    public bool bBloodBreak;

    /// <summary>"CharacterConfig/C1/BodyConfig/1Head" for a hero's head, "CharacterConfig/C2/BodyConfig/13FootL" for an enemy's left foot.</summary>
    public static string PathOf(ClassChar side, BodyID id) =>
        "CharacterConfig/" + (side == ClassChar.Player ? HeroSet : EnemySet) + "/BodyConfig/"
        + ((int)id).ToString(System.Globalization.CultureInfo.InvariantCulture) + id;

    /// <summary>
    /// The part's asset. A missing or damaged one is logged by its path and replaced by plain values
    /// (free hinge, mass 1, no weld), so the fighter still stands up as a loose ragdoll.
    /// </summary>
    public static BodyConfig Load(ClassChar side, BodyID id)
    {
        var path = PathOf(side, id);
        var c = Resources.Load<BodyConfig>(path);
        if (c is not null) return c;
        Log.Error($"Body config {path} is missing or damaged; the part uses plain values");
        return new BodyConfig();
    }
}
