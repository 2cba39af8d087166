/*
 * Prepares, draws and throws the pick-up, and routes its effect. Awake builds one object per kind
 * and fills the deck, then Start draws a card and listens for the low-health event. That event
 * only sets a flag; Update checks it against the fight clock and calls StartSpawn, which picks the
 * prepared object for SpawnItem to throw. The thrown object receives two callbacks: ActiveWall
 * closes the arena again, and OnAcviteItem passes the effect to PropertisContact and lights the
 * icon.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The arena's one pick-up per fight: its kind is drawn at the start from a deck of ten cards (4 health, 3 shield,
/// 2 speed, 1 strength); it is thrown in from the right only once the hero's health has fallen to 40 % and the
/// fight clock has passed 30 s.
/// </summary>
public sealed class ItemManager : Behaviour
{
    public const string PathPrefix = "ItemPrefabs/";
    /// <summary>
    /// The order is a contract: listItemReady is filled by the same index, and IndexOfCard returns
    /// 2 for strength and 3 for speed. Reordering the paths alone would throw a different kind from
    /// the one drawn.
    /// </summary>
    public static readonly string[] listPath = { "ItemHealth", "ItemShield", "ItemStrength", "ItemSpeed" };
    public const int Cards = 10;

    public Transform? posStart;
    public GameObject? wallLeft, wallRight;
    public TemScript? tempScript;
    public float fPower = 10000f;
    public UIItem? uiItem;
    public bool bLeft;
    public int direction = -1;
    public float fDelaySpawn = 30f;
    public float durationSpawnMin = 30f, durationSpawnMax = 45f;
    public float fDurationNext;
    public bool bReady;
    public double timerCount;
    public int indexItemSpawn;
    public int numberHP = 4, numberShield = 3, numberSpeed = 2, numberATK = 1;
    public readonly List<int> listID = new();
    public TypeItem typeNext;
    public readonly TemScript?[] listItemReady = new TemScript?[4];
    /// <summary>
    /// Attack at 0 and speed at 1: true when the upgrade was already active before the fight, so
    /// DisablePropertis leaves its icon lit.
    /// </summary>
    public readonly bool[] bUPs = new bool[2];
    public readonly bool[] bListItemCreated = new bool[4];

    Action<object?>? _HealthLower;
    Action? activeWall;
    Action<TypeItem>? onActive, disable;
    bool waiting, spawned;

    protected override void Awake()
    {
        listID.Clear();
        for (int i = 0; i < Cards; i++) listID.Add(i);
        for (int i = 0; i < listPath.Length; i++)
        {
            var go = Templates.Instantiate(PathPrefix + listPath[i], Transform);
            var t = go?.GetComponent<TemScript>();
            // The slot stays null when the template or its script is missing; StartSpawn logs that
            // if the kind is drawn.
            if (t is null) continue;
            t._Start();
            listItemReady[i] = t;
            bListItemCreated[i] = true;
        }
    }

    protected override void Start()
    {
        ChooseItemSpawn();
        EventDispatcher.Instance?.RegisterListener(EventID.HealthLower, _HealthLower ??= OnHealthLower);
        ActiveAllPropertis();
        PropertisContact.Instance?.RigisterDisableUIItem(disable ??= DisablePropertis);
    }

    protected override void OnDestroy()
    {
        if (_HealthLower is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.HealthLower, _HealthLower);
    }

    /// <summary>Draws one card for this fight's pick-up; an empty deck is shuffled anew first.</summary>
    public void ChooseItemSpawn()
    {
        if (listID.Count == 0) for (int i = 0; i < Cards; i++) listID.Add(i);
        int at = Rng.Range(0, listID.Count);
        int b = listID[at];
        // The card leaves the deck, so ten draws go through all ten cards before any comes back.
        listID.RemoveAt(at);
        indexItemSpawn = IndexOfCard(b, numberHP, numberShield, numberSpeed);
        typeNext = indexItemSpawn switch { 0 => TypeItem.HEALTH, 1 => TypeItem.SHIELD, 3 => TypeItem.SPEED, _ => TypeItem.STRENGTH };
    }

    /// <summary>The pick-up index of card <paramref name="b"/>: 0 health, 1 shield, 3 speed, 2 strength.</summary>
    public static int IndexOfCard(int b, int hp, int shield, int speed)
    {
        // The bounds add up in deck order. With 4, 3 and 2, cards 0 to 3 are health, 4 to 6
        // shield, 7 and 8 speed, and strength takes the remaining card 9.
        if (b < hp) return 0;
        if (b <= hp + shield - 1) return 1;
        if (b <= hp + shield - 1 + speed) return 3;
        return 2;
    }

    public TypeItem ChooseTypeItem(int id) => IndexOfCard(id, numberHP, numberShield, numberSpeed) switch
    {
        0 => TypeItem.HEALTH, 1 => TypeItem.SHIELD, 3 => TypeItem.SPEED, _ => TypeItem.STRENGTH,
    };

    public int RamdomIdItem(int range) => Rng.Range(0, range);

    public void ActiveAllPropertis()
    {
        if (GameData.GetBeforeUP(UPGRADE_TYPE.ATK)) { uiItem?.Active(UPGRADE_TYPE.ATK); bUPs[0] = true; }
        // Defence and health need no flag, since DisablePropertis only turns off attack and speed.
        if (GameData.GetBeforeUP(UPGRADE_TYPE.DEF)) uiItem?.Active(UPGRADE_TYPE.DEF);
        if (GameData.GetBeforeUP(UPGRADE_TYPE.SPEED)) { uiItem?.Active(UPGRADE_TYPE.SPEED); bUPs[1] = true; }
        if (GameData.GetBeforeUP(UPGRADE_TYPE.HP)) uiItem?.Active(UPGRADE_TYPE.HP);
    }

    public void DisablePropertis(TypeItem type)
    {
        if (type == TypeItem.STRENGTH && !bUPs[0]) uiItem?.Disable(UPGRADE_TYPE.ATK);
        if (type == TypeItem.SPEED && !bUPs[1]) uiItem?.Disable(UPGRADE_TYPE.SPEED);
    }

    void OnHealthLower(object? _) => HealthLower();

    /// <summary>The hero's health reached 40 %: from now on the pick-up waits for the clock.</summary>
    public void HealthLower()
    {
        // Only the first event counts; the listener is dropped as soon as it has fired.
        if (_HealthLower is not null) EventDispatcher.Instance?.RemoveListener(EventID.HealthLower, _HealthLower);
        waiting = true;
    }

    protected override void Update()
    {
        // Both conditions must hold, in either order: health falling at 12 s waits until the clock
        // passes 30, while at 50 s the throw comes on the next update.
        if (waiting && !spawned && SlowmotionManager.timer > fDelaySpawn)
        {
            // Set before StartSpawn, so a missing pick-up is logged once and not retried every
            // frame.
            spawned = true;
            waiting = false;
            fDurationNext = Rng.Range(durationSpawnMin, durationSpawnMax);
            timerCount = SlowmotionManager.timer;
            StartSpawn();
        }
        // Developer keys: J throws the last pick-up again, R draws another card.
        if (DevMode.KeyDown(Key.J))
        {
            if (tempScript is not null) SpawnItem();
            else Log.Info("ItemManager: no pick-up has been thrown yet");
        }
        if (DevMode.KeyDown(Key.R)) ChooseItemSpawn();
    }

    public void StartSpawn()
    {
        tempScript = listItemReady[indexItemSpawn];
        if (tempScript is null) { Log.Error(PathPrefix + listPath[indexItemSpawn] + " is missing; no pick-up is thrown"); return; }
        SpawnItem();
    }

    public void SpawnItem()
    {
        if (tempScript is null) return;
        wallLeft?.SetActive(true);
        // The right wall opens to let the pick-up in from that side; ActiveWall closes it again.
        wallRight?.SetActive(false);
        direction = -1;
        var p = posStart?.Position ?? Vector2.Zero;
        // The X of posStart is mirrored, so a marker at -20 starts the throw at 20. The height
        // drops by a random 1 to 9.
        var start = new Vector2(-p.X, p.Y - Rng.Range(1, 10));
        // With the default power this is (-10000, 2500): leftward and slightly up.
        var force = fPower * new Vector2(direction, 0.25f);
        tempScript.AddForce(force, start, activeWall ??= ActiveWall, onActive ??= OnAcviteItem);
    }

    public void CreateItem() => StartSpawn();

    public void ActiveWall()
    {
        wallLeft?.SetActive(true);
        wallRight?.SetActive(true);
    }

    public void OnAcviteItem(TypeItem type)
    {
        var hub = PropertisContact.Instance;
        switch (type)
        {
            // Zeros are passed where ItemControl gives its own rates and durations, so no strength
            // is set here. Only attack and speed light an icon, the same two that DisablePropertis
            // can turn off.
            case TypeItem.HEALTH: hub?.RestoreHealth(0f); break;
            case TypeItem.SHIELD: hub?.ActiveShield(0f); break;
            case TypeItem.STRENGTH: uiItem?.Active(UPGRADE_TYPE.ATK); hub?.UpATK(0f, 0f); break;
            case TypeItem.SPEED: uiItem?.Active(UPGRADE_TYPE.SPEED); hub?.UpSpeed(); break;
        }
    }
}
