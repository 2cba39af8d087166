/*
 * Supplies the fixed strings from which LoadingTip draws one at random; the array's length bounds
 * the draw, so entries can be added freely but one must remain.
 */
namespace Ragfight;

/// <summary>The gameplay tips of the loading scene.</summary>
public static class LoadingText
{
    public static readonly string[] Texts =
    {
        "Deals additional damage by hitting the enemy's head",
        "Be careful with enemy weapons",
        "Can pick up the weapon of the enemy",
        "Control the joystick to create a combo",
        "Upgrade to become powerful",
        "Earn more gems by completing the achievement",
        "Sign in daily to receive bonuses",
        "Cleverly dodges the enemy's attack and then launches an accurate strike",
    };
}
