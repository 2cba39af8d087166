/*
 * Wraps Arena for the weapon tests, adding the weapon manager, PropertisContact and the pick
 * indicator before the fighters spawn. The constructor then listens for weapon pings. PutInHand
 * finds a hand through Socket, spawns a weapon on it and runs the host until it is taken;
 * RunUntilReady is the usual next step, as a taken weapon is not ready at once.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Fight;

namespace Ragfight.Game.Tests.Weapons;

/// <summary>The test arena with the weapon manager and the pick indicator, and the weapon pings recorded.</summary>
sealed class WeaponArena : IDisposable
{
    public Arena A { get; }
    public readonly List<(Transform weapon, float realTime, float gameTime)> Pings = new();

    WeaponArena(Arena a)
    {
        A = a;
        // Registered after Arena.Open has returned, so pings posted during opening are not
        // recorded. Both clocks are kept because spawn pings are checked in real time and drop
        // pings in game time.
        EventDispatcher.Instance!.RegisterListener(EventID.PingWeapon, p => { if (p is Transform t) Pings.Add((t, Time.UnscaledTime, Time.GameTime)); });
    }

    public static WeaponArena Open(CharacterID? hero = CharacterID.C1, CharacterID? enemy = CharacterID.C2, Action? beforeSpawn = null) =>
        new(Arena.Open(hero, enemy, slowMotion: false, beforeSpawn: () =>
        {
            var go = new GameObject("Weapons");
            go.AddComponent<WeaponManager>();
            go.AddComponent<PropertisContact>();
            PlayerWeaponPick.Build(null);
            beforeSpawn?.Invoke();
        }));

    public void Dispose() => A.Dispose();
    public TestHost Host => A.Host;
    public GameObject Hero => A.Hero;
    public GameObject Enemy => A.Enemy;
    public void GameSeconds(float s) => A.GameSeconds(s);

    public static TriggerWeapon Socket(GameObject fighter, bool left) =>
        fighter.GetComponentsInChildren<TriggerWeapon>().Single(s => s.bLeft == left);

    /// <summary>A weapon spawned on a fighter's socket, taken at once by that hand (the other hand kept out).</summary>
    public WeaponControl PutInHand(GameObject fighter, bool left, WeaponID id = WeaponID.W1)
    {
        var socket = Socket(fighter, left);
        var other = Socket(fighter, !left);
        Host.RunUntil(() => !socket.blocked, 2);
        // Both flags stay set after the return, so a test that wants the other hand to take
        // something must clear them itself.
        other.blocked = true;
        other.status!.bPicked = true;
        var w = WeaponManager.Instance!.SpawnWeapon(socket.Transform.Position, id, fighter == Hero)!.GetComponent<WeaponControl>()!;
        if (!Host.RunUntil(() => w.bPicked, 1)) throw new InvalidOperationException("the hand never took the weapon");
        return w;
    }

    public bool RunUntilReady(WeaponControl w) => Host.RunUntil(() => w.bReady, 3);
}
