using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// An enemy's hand chooser. Here it keeps the hands that register and answers that no hand is free, so the
/// brain ignores weapon pings; choosing the hand and sending it to the weapon come with the weapon seeking.
/// </summary>
public sealed class AIPickWeaponManager : Behaviour
{
    public readonly List<AIPickWeapon> listAI = new(2);

    public void AddAI(AIPickWeapon ai) { if (ai is not null && !listAI.Contains(ai)) listAI.Add(ai); }

    /// <summary>Whether a hand is free for a weapon.</summary>
    public bool CheckAI() => false;

    public void GoPickNow(Transform weapon) { }

    public void PickDone() { }
}
