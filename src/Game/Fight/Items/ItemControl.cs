using System.Globalization;
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The fight HUD's item bar: one button per item kind spends an owned item (a heal, a shield, an attack-up, a gift
/// weapon); a kind with none left offers a rewarded video. The gift weapon drops after a 2 s countdown, drawn from
/// a stored, shuffled deck of five that carries on across fights.
/// </summary>
public sealed class ItemControl : Behaviour
{
    public const string VideoSuffix = "_GP";
    public const float GiftCountdown = 2f;
    /// <summary>How far from the hero a gift drops when no enemy is in the arena.</summary>
    public const float GiftReach = 10f;

    public GameObject? tHUD;
    public Transform? parent;
    public ButtonItem?[] btnItems = Array.Empty<ButtonItem?>();
    public ItemType[] typeItems = Array.Empty<ItemType>();
    public float[] durations = Array.Empty<float>();
    public float fRateHealth = 80f;
    public float fDurationShield = 10f;
    // The attack item is bought with coins or a video; +1 % would be no help at all. 30 % for 20 s sits above the
    // free arena pick-up (20 % for 15 s).
    public float fRateATK = 30f;
    public float fDurationATK = 20f;
    public Transform? player;
    public Image?[] imgsWp = Array.Empty<Image?>();
    public int[] numbers = Array.Empty<int>();
    public readonly List<int> listWp = new();
    public string?[] sprs = Array.Empty<string?>();
    public Transform?[] tItems = new Transform?[2];
    public float[] limitsXwp = new float[2], limitsYwp = new float[2];
    public TextRenderer? textWp;
    public EnemyTarget? enemyTarget;
    public float timerWp;
    public int indexNextWp = 1;
    public int numberItem = 5;
    /// <summary>Gift number to weapon number, indexed by the gift number itself (index 0 unused).</summary>
    public int[] indexToIDWp = { 0, 1, 2, 5, 8, 11 };

    Action<object?>? _UpdateItem;
    bool giftFalling;
    Vector2 giftPoint;

    [KeptAcrossBoots("fixed texts of the gift countdown, made once")]
    static string[]? countdownTexts;

    protected override void Start()
    {
        SyncData();
        for (int id = 0; id < typeItems.Length && id < btnItems.Length; id++)
        {
            var type = typeItems[id];
            numbers[id] = Math.Max(0, GameData.GetItemCount(type));
            btnItems[id]?.Setup(Call, id, numbers[id], id < durations.Length ? durations[id] : 0f);
            btnItems[id]?.SetTextVd(type + VideoSuffix);
        }
        GetGif();
        DropArea();
        if (TutorialData.bStartTutorial) tHUD?.SetActive(false);
        EventDispatcher.Instance?.RegisterListener(EventID.UpdateItem, _UpdateItem ??= OnUpdateItem);
    }

    protected override void OnDestroy()
    {
        if (_UpdateItem is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.UpdateItem, _UpdateItem);
    }

    /// <summary>The drop area from its two corners; the limits are put in order so a clamp never sees min above max.</summary>
    void DropArea()
    {
        float x = tItems[0] is { } a ? MathF.Abs(a.Position.X) : 0f;
        limitsXwp[0] = -x; limitsXwp[1] = x;
        float y0 = tItems[1]?.Position.Y ?? 0f, y1 = tItems[0]?.Position.Y ?? 0f;
        limitsYwp[0] = MathF.Min(y0, y1); limitsYwp[1] = MathF.Max(y0, y1);
    }

    void OnUpdateItem(object? _) => UpdateItem();

    /// <summary>The stock changed elsewhere (the pause screen): every count is read again.</summary>
    public void UpdateItem()
    {
        for (int id = 0; id < typeItems.Length && id < btnItems.Length; id++)
        {
            numbers[id] = Math.Max(0, GameData.GetItemCount(typeItems[id]));
            btnItems[id]?.Refresh(numbers[id]);
        }
    }

    /// <summary>Reads the stored gift deck; an empty or damaged deck starts a fresh cycle.</summary>
    public void SyncData()
    {
        if (numbers.Length != typeItems.Length) numbers = new int[typeItems.Length];
        listWp.Clear();
        var text = GameData.WeaponRandom;
        if (!string.IsNullOrEmpty(text))
        {
            foreach (var part in text.Split('_'))
            {
                if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= numberItem && !listWp.Contains(n))
                    listWp.Add(n);
                else
                {
                    Log.Warning($"{GameData.Keys.WeaponRandomData}: \"{text}\" does not read as a gift deck; a new cycle starts");
                    listWp.Clear();
                    break;
                }
            }
        }
        if (listWp.Count == 0)
        {
            Refill();
            GameData.WeaponRandom = NewData();
        }
    }

    void Refill()
    {
        listWp.Clear();
        for (int i = 1; i <= numberItem; i++) listWp.Add(i);
    }

    public string NewData() => string.Join("_", listWp);

    /// <summary>Draws the next gift from the deck and shows it.</summary>
    public void GetGif()
    {
        if (listWp.Count == 0) Refill();
        int at = Rng.Range(0, listWp.Count);
        indexNextWp = listWp[at];
        listWp.RemoveAt(at);
        if (listWp.Count == 0) Refill();
        GameData.WeaponRandom = NewData();
        ReplaceUI();
    }

    public void ReplaceUI() => CreateUI();

    public void CreateUI()
    {
        var name = indexNextWp - 1 >= 0 && indexNextWp - 1 < sprs.Length ? sprs[indexNextWp - 1] : null;
        for (int i = 0; i < imgsWp.Length; i++) if (imgsWp[i] is { } img) img.SpriteName = name;
    }

    public WeaponID getID()
    {
        int n = indexNextWp >= 0 && indexNextWp < indexToIDWp.Length ? indexToIDWp[indexNextWp] : 0;
        return Enum.TryParse("W" + n.ToString(CultureInfo.InvariantCulture), out WeaponID id) && Enum.IsDefined(id) ? id : WeaponID.None;
    }

    /// <summary>An item was used: one fewer owned (never below 0), stored and shown, then its effect.</summary>
    public void Call(int id)
    {
        if ((uint)id >= (uint)typeItems.Length) return;
        var type = typeItems[id];
        numbers[id] = Math.Max(0, numbers[id] - 1);
        GameData.SetItemCount(type, numbers[id]);
        if (id < btnItems.Length) btnItems[id]?.Refresh(numbers[id]);
        var hub = PropertisContact.Instance;
        var fx = EffectManager.Instance;
        var at = player.IsAlive() ? player.Position : Vector2.Zero;
        switch (type)
        {
            case ItemType.Health: hub?.RestoreHealth(fRateHealth); fx?.PlayerParHealth(at); break;
            case ItemType.Shield: hub?.ActiveShield(fDurationShield); fx?.PlayerParShield(at); break;
            case ItemType.Attack: hub?.UpATK(fRateATK, fDurationATK); fx?.PlayerParAttack(at); break;
            case ItemType.Weapon: CreateWeapon(); break;
        }
    }

    /// <summary>The gift's drop point is marked and counted down for 2 s of game time, then the weapon falls there.</summary>
    public void CreateWeapon()
    {
        if (giftFalling) SpawnGift();
        enemyTarget?.SetUI(null, false);
        var hero = player.IsAlive() ? player.Position : Vector2.Zero;
        var enemy = EnemyManager.Instance?.GetEnemyPos();
        Vector2 p;
        if (enemy.IsAlive()) p = new Vector2((enemy.Position.X + hero.X) / 2f, limitsYwp[1]);
        else
        {
            var toward = tItems[0] is { } t ? t.Position - hero : Vector2.UnitY;
            p = hero + (toward.LengthSquared() > 0f ? Vector2.Normalize(toward) : Vector2.UnitY) * GiftReach;
        }
        p.X = Math.Clamp(p.X, limitsXwp[0], limitsXwp[1]);
        p.Y = Math.Clamp(p.Y, limitsYwp[0], limitsYwp[1]);
        giftPoint = p;
        EffectManager.Instance?.PlayerParWeapon(p);
        if (textWp is not null)
        {
            textWp.Transform.Position = p;
            textWp.GameObject.SetActive(true);
        }
        timerWp = 0f;
        giftFalling = true;
    }

    /// <summary>The countdown text: 2 - the time so far, to two decimals.</summary>
    public static string CountdownText(float elapsed)
    {
        countdownTexts ??= MakeCountdownTexts();
        int hundredths = (int)MathF.Round((GiftCountdown - elapsed) * 100f, MidpointRounding.ToEven);
        return countdownTexts[Math.Clamp(hundredths, 0, countdownTexts.Length - 1)];
    }

    static string[] MakeCountdownTexts()
    {
        var t = new string[(int)(GiftCountdown * 100) + 1];
        for (int i = 0; i < t.Length; i++) t[i] = (i / 100f).ToString("0.00", CultureInfo.InvariantCulture);
        return t;
    }

    protected override void Update()
    {
        if (!player.IsAlive()) player = GameObject.FindWithTag(FighterTemplates.PlayerTag)?.Transform;
        if (!giftFalling) return;
        timerWp += Time.DeltaTime;
        if (textWp is not null) textWp.Text = CountdownText(timerWp);
        if (player.IsAlive()) enemyTarget?.SyncPos(giftPoint, player.Position);
        if (timerWp >= GiftCountdown) SpawnGift();
    }

    void SpawnGift()
    {
        giftFalling = false;
        WeaponManager.Instance?.SpawnWeapon(giftPoint, getID(), false);
        enemyTarget?.Off();
        if (textWp is not null) { textWp.Text = ""; textWp.GameObject.SetActive(false); }
        GetGif();
    }
}
