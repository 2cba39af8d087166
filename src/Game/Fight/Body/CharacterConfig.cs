using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fighter's hero id and its stats for this fight, read when the fighter is created.</summary>
public sealed class CharacterConfig : Behaviour
{
    public CharacterID characterID;
    public CharacterStat format = new();
    /// <summary>The head's main sprite draws at order 150, above every limb.</summary>
    public bool bFixOderLayerForHead;
    public bool bSexy;
    public WeaponID weaponID;
    public ClassChar classChar;

    protected override void Awake()
    {
        var status = GetComponent<StatusDz>();
        classChar = status?.classChar ?? ClassChar.None;
        var health = GetComponent<HealthScript>();
        if (classChar == ClassChar.Player)
        {
            var hero = Character.Load(characterID);
            format = hero.CurrentFormat();
            bSexy = !hero.bMale;
            CharacterData.bSexy = bSexy;
            weaponID = hero.weaponID;
        }
        else
        {
            var id = characterID.ToString();
            format = LogicEnemy.Instance?.GetStat(id) ?? FallbackStat(id);
            bSexy = CharacterSex.Load().Sex((int)characterID);
        }
        if (health is not null) health.health = format.HP.Value;
    }

    protected override void Start()
    {
        if (classChar == ClassChar.Player && weaponID != WeaponID.None)
            WeaponManager.Instance?.SpawnWeapon(Transform, weaponID, true);
    }

    /// <summary>No stats from the game mode: the hero's own first row, so the enemy still fights.</summary>
    static CharacterStat FallbackStat(string id)
    {
        Log.Warning($"No enemy stats for {id} from the game mode; using the hero's first row");
        var hero = Character.Load(id);
        return new CharacterStat
        {
            ATK = hero.Get(UPGRADE_TYPE.ATK, 0),
            DEF = hero.Get(UPGRADE_TYPE.DEF, 0),
            HP = hero.Get(UPGRADE_TYPE.HP, 0),
            SPD = hero.Get(UPGRADE_TYPE.SPEED, 0),
        };
    }
}
