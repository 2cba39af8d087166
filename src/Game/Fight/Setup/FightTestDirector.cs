/*
 * Polls two keys each frame and launches a TestStriker at the first enemy found whose bOver is
 * unset.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Developer keys of the test arena: strikes thrown at the enemy through the real hit path.</summary>
public sealed class FightTestDirector : Behaviour
{
    protected override void Update()
    {
        if (DevMode.KeyDown(Key.K)) Strike(100000f);
        else if (DevMode.KeyDown(Key.H)) Strike(60f);
    }

    void Strike(float atk)
    {
        var enemy = FindEnemy();
        var torso = enemy?.Transform.Find("Body/BodyT");
        if (torso is null) return;
        // The torso's origin is its neck joint, so aim 0.6 units lower.
        var target = torso.Position + new Vector2(0, -0.6f);
        // Starting 2.5 units left at 25 units per second, the fist covers the gap in about 0.1 s.
        TestStriker.Launch(target + new Vector2(-2.5f, 0), new Vector2(25f, 0), atk);
    }

    static GameObject? FindEnemy()
    {
        foreach (var s in EngineObject.FindAll<StatusDz>())
            if (s.classChar == ClassChar.Enemy && !s.bOver) return s.GameObject;
        return null;
    }
}
