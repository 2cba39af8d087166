/*
 * Start drops both arms, caches the brain and launches a search that looks for the hero once a
 * frame. Until the search fills player and clears bWarmup, Update leaves the arms alone; after
 * that it measures both arms' distances to the hero and sends each arm its own Attack flag.
 */
using System.Collections;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The enemy's arm driver: while the brain pauses it stiffens the arm nearer the hero (the left one on a tie);
/// otherwise both arms hang loose.
/// </summary>
public sealed class AIthongminhvkl : Behaviour
{
    public ArmControl? armControl_L, armControl_R;
    public Transform? player;
    public AIMovement? aIMovement;
    public bool bWarmup;

    protected override void Awake() => bWarmup = true;

    protected override void Start()
    {
        armControl_L?.Attack(false);
        armControl_R?.Attack(false);
        aIMovement = GetComponent<AIMovement>();
        StartRoutine(FindPlayer());
    }

    IEnumerator FindPlayer()
    {
        while (true)
        {
            var go = GameObject.FindWithTag(FighterTemplates.PlayerTag);
            if (go is not null)
            {
                player = go.Transform;
                bWarmup = false;
                yield break;
            }
            yield return null;
        }
    }

    protected override void Update()
    {
        // The search ends at its first find, so once that hero is gone the arms keep the last
        // flags they were sent.
        if (bWarmup || !player.IsAlive() || armControl_L is null || armControl_R is null) return;
        var at = player.Position;
        float dL = armControl_L.Distance(at), dR = armControl_R.Distance(at);
        if (aIMovement is not null && aIMovement.toIdle)
        {
            // The two tests are complementary: with dL = 2 and dR = 3 the left arm gets true and
            // the right false.
            armControl_L.Attack(dL <= dR);
            armControl_R.Attack(dL > dR);
        }
        else
        {
            armControl_L.Attack(false);
            armControl_R.Attack(false);
        }
    }
}
