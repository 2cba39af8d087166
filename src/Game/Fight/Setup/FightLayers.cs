using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fight's physics layers, the collision matrix between them and gravity: the game's physics settings.
/// A fighter's parts do not touch each other (the hero's on "Player", the enemies' on "Enemy", so two enemies
/// pass through each other too); parts touch the other side's parts and the ground; released parts (layer 22)
/// touch only the ground, traps and each other; the side sensors see only the ground. A free weapon touches the
/// ground and other free weapons, a held one the other side's parts and weapons and the ground.
/// </summary>
public static class FightLayers
{
    public const int Default = 0;
    /// <summary>The hero's parts; a revived part comes back here (layer 8).</summary>
    public const int Player = 8;
    public const int Enemy = 9;
    public const int GroundSensor = 10;
    public const int Ground = 11;
    public const int WeaponIdle = 12;
    public const int WofP = 13;
    public const int WofE = 14;
    public const int WithDefault = 15;
    /// <summary>The fighters' root bodies: they rest on the ground and touch nothing else.</summary>
    public const int FighterRoot = 16;
    public const int Released = 22;

    /// <summary>Units per second squared, down. Fighters stand about six units tall.</summary>
    public const float Gravity = 30f;

    public static void Apply()
    {
        var s = new PhysicsSettings { Gravity = new System.Numerics.Vector2(0f, -Gravity) };
        s.NameLayer(Player, "Player").NameLayer(Enemy, "Enemy").NameLayer(GroundSensor, "GroundSensor")
         .NameLayer(Ground, "Ground").NameLayer(WeaponIdle, "WeaponIdle").NameLayer(WofP, "WofP").NameLayer(WofE, "WofE")
         .NameLayer(WithDefault, "WithDefault").NameLayer(FighterRoot, "FighterRoot").NameLayer(Released, "Released");
        s.IgnoreCollision(Player, Player);
        s.IgnoreCollision(Enemy, Enemy);
        s.IgnoreCollision(Ground, Ground);
        s.CollideOnlyWith(GroundSensor, Ground);
        s.CollideOnlyWith(FighterRoot, Ground);
        s.CollideOnlyWith(Released, Ground, Released, Default);
        // Weapons: a free one lies on the ground; a held one strikes the other side's parts and weapons; the hand
        // sockets, the hero's weapon sensor and the enemies' obstacle probes see only the free weapons' layer (where
        // every weapon's pick trigger sits) and "Default" (the obstacles).
        s.CollideOnlyWith(WeaponIdle, Ground, WeaponIdle);
        s.CollideOnlyWith(WofP, Ground, Enemy, WofE);
        s.CollideOnlyWith(WofE, Ground, Player, WofP);
        s.CollideOnlyWith(WithDefault, Default, WeaponIdle);
        Physics2D.Settings = s;
    }
}
