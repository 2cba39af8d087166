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

/// <summary>A hand of an enemy that can take a weapon. Here only a marker the hand chooser keeps.</summary>
public sealed class AIPickWeapon : Behaviour { }

/// <summary>The enemy's obstacle probe. Here it only takes its brain and movement; steering around obstacles comes with it.</summary>
public sealed class TriggerObject : Behaviour
{
    public AIMovement? aIMovement;
    public Movement? movement;

    public void Setup(AIMovement brain, Movement? move)
    {
        aIMovement = brain;
        movement = move;
    }
}
