using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Creates the fight's weapons from their templates (the hero's start weapon, the enemies' weapons, the weapon
/// item's) and fixes, once per fight, how quickly weapons in enemy hands wear out.
/// </summary>
public sealed class WeaponManager : Behaviour
{
    public static WeaponManager? Instance => SceneInstance<WeaponManager>.Current;

    public const string path = "WeaponPrefabs/DB/Weapon_";
    public const string pathP = "WeaponPrefabs/P_";
    public const string pathDrop = WeaponDrop.Path;
    /// <summary>How far beside and above its fighter a weapon is placed.</summary>
    public const float SideOffset = 2f, UpOffset = 2f;

    /// <summary>The enemy wear thresholds of this fight, shared by every enemy-held weapon; zeros until start.</summary>
    public int[] EnemyRatioDrop = new int[3];
    public Action? PingDoubleWeaponStart;

    protected override void Awake()
    {
        SceneInstance<WeaponManager>.Claim(this);
        PlayerLogic.bEndWeapon = false;
        // Once per fight: the last hit closes picking, and nothing spawned after it opens it again.
        WeaponData.bWeaponAvailaible = true;
    }

    protected override void OnDestroy() => SceneInstance<WeaponManager>.Release(this);

    protected override void Start()
    {
        int[] r;
        if (BadLogic.bTryLevel || BadLogic.bTutorial || BadLogic.bSurvival) r = new[] { 1, 1, 1 };
        else
        {
            var drop = Resources.Load<WeaponDrop>(pathDrop);
            var level = LevelData.CurrentLevel;
            if (drop is null)
            {
                Log.Error(pathDrop + " is missing; enemy weapons use the lowest thresholds.");
                r = new[] { 1, 1, 1 };
            }
            else r = drop.GetRatio(level?.Mode ?? MODE.Normal, level?.iIDMap ?? 1);
        }
        // The same array: weapons already holding it see the thresholds too.
        for (int i = 0; i < 3; i++) EnemyRatioDrop[i] = r[i];
    }

    public static string TemplateOf(WeaponID id, bool bPlayer) => (bPlayer ? pathP : path) + id;

    /// <summary>Spawns a weapon beside a fighter: 2 units to its front side and 2 above; a pair's second to the other side.</summary>
    public GameObject? SpawnWeapon(Transform pos, WeaponID ID, bool bPlayer)
    {
        if (!pos.IsAlive()) return null;
        float s = bPlayer ? SideOffset : -SideOffset;
        var at = pos.Position;
        var first = SpawnWeapon(new Vector2(at.X + s, at.Y + UpOffset), ID, bPlayer);
        if (first is null || !CheckDoubleWeapon(ID)) return first;
        var second = SpawnWeapon(new Vector2(at.X - s, at.Y + UpOffset), ID, bPlayer);
        if (second is not null)
        {
            var sc = second.Transform.LocalScale;
            second.Transform.LocalScale = new Vector2(-MathF.Abs(sc.X), sc.Y);
            if (!bPlayer && second.GetComponent<AutoPingWeapon>() is { } ping) PingDoubleWeaponStart = ping.PingDoubleWeapon;
        }
        return first;
    }

    /// <summary>Spawns a weapon at a point; an unknown weapon, a missing template or a missing asset spawns nothing and says so.</summary>
    public GameObject? SpawnWeapon(Vector2 pos, WeaponID ID, bool bPlayer)
    {
        if (ID == WeaponID.None || !Enum.IsDefined(ID))
        {
            Log.Error($"SpawnWeapon: no weapon {ID}; nothing is spawned.");
            return null;
        }
        var template = TemplateOf(ID, bPlayer);
        if (!Templates.Exists(template))
        {
            Log.Error($"SpawnWeapon: template {template} is missing; nothing is spawned.");
            return null;
        }
        if (Resources.Load<Weapon>(Weapon.PathOf(ID)) is null)
        {
            Log.Error($"SpawnWeapon: weapon asset {Weapon.PathOf(ID)} is missing; nothing is spawned.");
            return null;
        }
        var go = Templates.Instantiate(template, pos);
        if (go is null) return null;
        var ping = go.AddComponent<AutoPingWeapon>();
        ping.bPlayer = bPlayer;
        return go;
    }

    /// <summary>The weapons that come in pairs.</summary>
    public static bool CheckDoubleWeapon(WeaponID ID) => ID is WeaponID.W3 or WeaponID.W15;

    public void Register_PingDoubleWeaponStart(Action a) => PingDoubleWeaponStart = a;

    public void Call_PingDoubleWeaponStart()
    {
        if (PingDoubleWeaponStart is null) return;
        Log.Info("Call_PingDoubleWeaponStart");
        PingDoubleWeaponStart();
    }
}
