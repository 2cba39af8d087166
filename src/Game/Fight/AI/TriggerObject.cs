using Ragfight.Engine;

namespace Ragfight;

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
