/*
 * Polls the spawner each Update and launches a strike at the current enemy's torso, at most once
 * every 0.2 unscaled seconds.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Developer scene "CampaignBossTest": fells each enemy of the fight but the last with a strike through the hit code.</summary>
public sealed class CampaignDevFeller : Behaviour
{
    float next;

    protected override void Update()
    {
        var spawner = EngineObject.FindFirst<EnemySpawner>();
        if (spawner is null || !BadLogic.bReady) return;
        // Once the index reaches the list's count, this object removes itself and strikes no more.
        if (spawner.indexEnemy >= spawner.ListEnemy.Count)
        {
            Destroy(GameObject);
            return;
        }
        var enemy = spawner.currentEnemy;
        if (!enemy.IsAlive() || enemy.GetComponent<HealthScript>() is not { death: false } || Time.UnscaledTime < next) return;
        // The wait is set before the torso lookup, so a missing torso also delays the next try.
        next = Time.UnscaledTime + 0.2f;
        var torso = enemy.GetComponent<RgContainer>()?.container.GetValueOrDefault(BodyID.BodyT);
        if (torso is null) return;
        var at = torso.WorldCenterOfMass;
        TestStriker.Launch(at + new Vector2(-1.2f, 0f), new Vector2(30f, 0f), 1e6f, 0.5f, 0.4f);
    }
}
