namespace Ragfight;

/// <summary>Fight flags about the player and the weapons.</summary>
public static class PlayerLogic
{
    public static bool bAvailaible;
    public static bool bEndWeapon;
    public static bool bAutoGravity;

    static PlayerLogic() => GameState.OnReset(() => { bAvailaible = bEndWeapon = bAutoGravity = false; });
}
