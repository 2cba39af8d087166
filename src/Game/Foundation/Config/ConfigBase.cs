/*
 * Holds the fight's forces, speeds and delays as compile-time constants; their values are copied
 * into whatever assembly uses them, so a change takes effect there only after a rebuild.
 */
namespace Ragfight;

/// <summary>The fight's tuning constants.</summary>
public static class ConfigBase
{
    public const float forceOnHit = 6500f;
    public const float forcePartHit = 1500f;
    public const float speedRotation = 1188f;
    public const float speedMove = 19f;
    public const float speedRo_Stand = 20f;
    public const float forceAttack = 2000f;
    public const float delayAttack = 1f;
    public const float delayCollisionATK_ATK = 0.25f;
    public const float durationWaitLastHit = 3f;
    public const float powerBreakBodyBySkill = 8000f;
    public const float durationShowTapToContinue = 0.86f;
}
