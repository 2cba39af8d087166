/*
 * Runs the prize wheel from drawing a ticket to paying the reward. Awake reads the stored deck and
 * wires the buttons; Start draws the first prize into currentID and fills the six slots. A spin
 * turns SpinControl to that slot, then OnSpinDone pulses it and _OnSpinDone reopens the buttons,
 * draws the next prize and pays the one just won. The slots are refilled only when RewardDone
 * reports true. currentID and rollConfig are shared by all these steps, so their order matters.
 */
using System.Collections;
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The wheel's controller. The prize is drawn before the wheel turns, from a stored deck of 100 tickets (slots 0 to
/// 4 come up 30, 40, 15, 10 and 5 times a deck); slots 1 to 4 step through their lists a cycle at a time. Spins cost
/// 1000 coins or a video (3 a day); opened from the star bar it offers one free spin and one free video spin.
/// </summary>
public sealed class SpinGiftManager : Behaviour
{
    public const int priceSpine = 1000, maxVideo = 3, DeckSize = 100;
    public const string ListPrefix = "Spin/N", VideoPlacement = "spin", FreeVideoPlacement = "gifstar_spin";
    public const string BackUpPrefix = "GetidBackUp_";

    public readonly int[] randomRatio = { 30, 70, 85, 95, 100 };
    public readonly List<int> listData = new();
    public int currentID;
    public RollConfig[] rollConfig = new RollConfig[6];
    public SpinGift?[] spinGifts = new SpinGift?[6];
    public SpinControl? spinControl;
    public Transform?[] ts = new Transform?[2];
    public UIButton? btnBuy, btnVideo, btnExit, btnBuyFree, btnVideoFree;
    public Label? textPrice, textCountVideo;
    public int countVideo;
    public bool bVideo, bFreeed, bVideoed;
    readonly VideoWait videoWait = new(), freeVideoWait = new();

    protected override void Awake()
    {
        SyncData();
        // The stored count must be read before UpdateCountVideo, which derives bVideo from it;
        // bVideo then decides below whether the paid video button gets a wait.
        countVideo = GameData.CountVideoSpine;
        UpdateCountVideo();
        if (textPrice.IsAlive()) textPrice!.Text = CoinManager.Convert(priceSpine);
        btnBuy?.Register(ClickBuy);
        btnVideo?.Register(ClickVideo);
        btnBuyFree?.Register(ClickBuyFree);
        btnVideoFree?.Register(ClickVideoFree);
        spinControl?.Register(OnSpinDone);
        btnVideo?.Block(true);
        btnVideoFree?.Block(true);
        StartFreeVideoWait();
        if (bVideo) StartVideoWait();
    }

    protected override void Start()
    {
        // The draw comes first because SyncGift settles the content of the slot currentID points
        // to.
        GetGif();
        SyncGift();
        bool free = BadLogic.bSpinFree;
        ts[0]?.GameObject.SetActive(!free);
        ts[1]?.GameObject.SetActive(free);
    }

    // ---- the deck

    public void SyncData()
    {
        listData.Clear();
        var text = GameData.ChestData;
        if (string.IsNullOrEmpty(text)) { Refill(); return; }
        foreach (var part in text.Split('_'))
        {
            // The deck is stored as ticket numbers joined by "_", such as "4_17_92". One
            // unreadable or out-of-range part discards the whole text, including the tickets
            // already read.
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int t) && t >= 1 && t <= DeckSize) listData.Add(t);
            else
            {
                Log.Error("Spin: the stored deck \"" + text + "\" is damaged; a new deck is dealt.");
                Refill();
                return;
            }
        }
    }

    void Refill()
    {
        listData.Clear();
        for (int i = 1; i <= DeckSize; i++) listData.Add(i);
        GameData.ChestData = Join();
    }

    string Join() => string.Join("_", listData.Select(t => t.ToString(CultureInfo.InvariantCulture)));

    public string NewData()
    {
        // Drawing the last ticket empties the list, so a full deck is dealt before the text is
        // stored again.
        if (listData.Count == 0) Refill();
        return Join();
    }

    /// <summary>The slot a ticket gives.</summary>
    public static int Slot(int ticket) => ticket > 95 ? 4 : ticket > 85 ? 3 : ticket > 70 ? 2 : ticket > 30 ? 1 : 0;

    public void GetGif()
    {
        // The ticket leaves the deck and the rest is saved at the draw, before any spin, so
        // reopening the wheel does not put it back. Ticket 72, for example, gives slot 2.
        if (listData.Count == 0) Refill();
        int k = Rng.Range(1, listData.Count + 1);
        int t = listData[k - 1];
        currentID = Slot(t);
        listData.RemoveAt(k - 1);
        GameData.ChestData = NewData();
    }

    // ---- the slots

    public void SyncGift()
    {
        // Slot 0 shows the first entry of its list each time, while gift() moves slots 1 to 4 on
        // by a stored mark at every refill, whether they won or not.
        var n1 = List(0);
        rollConfig[0] = Copy(n1 is { Length: > 0 } ? n1[0] : null);
        for (int id = 1; id <= 4; id++) rollConfig[id] = gift(id);
        rollConfig[5] = roll6();
        // Only the prize slot is adjusted, and after slot 0 is filled, since rollSmart may fall
        // back on it. The result is stored back so the wheel shows what will be paid.
        rollConfig[currentID] = rollSmart(rollConfig[currentID]);
        LoadData();
    }

    /// <summary>
    /// Callers get their own object because roll6 overwrites _data, which would otherwise change
    /// the loaded list. A null entry becomes an empty reward of kind None.
    /// </summary>
    static RollConfig Copy(RollConfig? r) => r is null ? new RollConfig(TypeReward.None, "") : new RollConfig(r.typeReward, r._data ?? "");

    static RollConfig[]? List(int slot)
    {
        // Slots count from 0 and list names from 1: slot 2 reads "Spin/N3".
        var path = ListPrefix + (slot + 1).ToString(CultureInfo.InvariantCulture);
        var data = Resources.Load<RollData>(path);
        if (data is null) Log.Error("Spin: the list " + path + " is missing; its slot stays empty.");
        return data?.rollsConfig;
    }

    /// <summary>
    /// No separator is needed while slot ids are one digit: slot 2, entry 13 gives
    /// "GetidBackUp_213".
    /// </summary>
    static string BackUpKey(int id, int index) => BackUpPrefix + id.ToString(CultureInfo.InvariantCulture) + index.ToString(CultureInfo.InvariantCulture);

    public static int GetidBackUp(string key) => TaskUtil.GetInt(key, 0);
    public static void SetidBackUp(string key, int n) => TaskUtil.SetInt(key, n);

    /// <summary>The next entry of slot <paramref name="id"/>'s list not yet on the wheel this cycle; a used-up list starts a new cycle.</summary>
    public RollConfig gift(int id)
    {
        // A mark of 1 means the entry has been used this cycle; 0, also the default for a missing
        // key, means it is free. The marks are stored, so the cycle carries on when the wheel is
        // opened again.
        var list = List(id);
        if (list is null || list.Length == 0) return Copy(null);
        for (int j = 0; j < list.Length; j++)
        {
            var key = BackUpKey(id, j);
            if (GetidBackUp(key) != 0) continue;
            SetidBackUp(key, 1);
            return Copy(list[j]);
        }
        for (int j = 0; j < list.Length; j++)
        {
            var e = list[j];
            // Heroes the player already owns stay marked, so the search above passes over them in
            // the new cycle.
            bool ownedHero = e is { typeReward: TypeReward.Hero } && CharacterData.GetCharacterUnlock("C" + e._data);
            SetidBackUp(BackUpKey(id, j), ownedHero ? 1 : 0);
        }
        return Copy(list[0]);
    }

    /// <summary>The sixth slot: the next locked hero, never the prize.</summary>
    public RollConfig roll6()
    {
        var list = List(5);
        // Entry 1 supplies only the kind of reward; its data is replaced by the hero from
        // Smarthink.
        var r = Copy(list is { Length: >= 2 } ? list[1] : new RollConfig(TypeReward.Hero, ""));
        if (list is not { Length: >= 2 }) Log.Error("Spin: " + ListPrefix + "6 needs two entries; its slot shows the next hero.");
        r._data = CharacterData.Smarthink();
        return r;
    }

    /// <summary>A hero prize becomes the next locked hero, or slot 0's reward when the player cannot take that hero yet.</summary>
    public RollConfig rollSmart(RollConfig r)
    {
        if (r.typeReward != TypeReward.Hero) return r;
        var s = CharacterData.Smarthink();
        // "11" with C11 unlocked means no hero is left to give. Any other number must pass
        // GetCharacterCheck: if "4" fails it, the slot takes a copy of slot 0's reward; if it
        // passes, the prize is hero 4.
        bool allOwned = s == "11" && CharacterData.GetCharacterUnlock("C11");
        bool notReached = s != "11" && !CharacterData.GetCharacterCheck("C" + s);
        if (allOwned || notReached) return Copy(rollConfig[0]);
        return new RollConfig(TypeReward.Hero, s);
    }

    public void LoadData()
    {
        for (int i = 0; i < spinGifts.Length && i < rollConfig.Length; i++)
            if (rollConfig[i] is { } r) spinGifts[i]?.LoadReward(GameData.LoadReward(r), i, r.typeReward);
    }

    // ---- spins

    public void UpdateCountVideo()
    {
        // Call this after each change of countVideo, as bVideo gates the click, the wait and
        // Unblock. A count of 2 shows "1"; 3 shows "0" and closes the offer.
        bVideo = countVideo < maxVideo;
        if (textCountVideo.IsAlive()) textCountVideo!.Text = Math.Max(0, maxVideo - countVideo).ToString(CultureInfo.InvariantCulture);
    }

    void StartVideoWait() => videoWait.Start(this, btnVideo);
    void StartFreeVideoWait() => freeVideoWait.Start(this, btnVideoFree);

    public void ClickBuy()
    {
        var wallet = CoinManager.Instance;
        if (wallet is null || !wallet.CheckCoin(priceSpine)) return;
        wallet.PurchaseCoin(-priceSpine);
        SpinWheel();
    }

    public void ClickVideo()
    {
        if (!bVideo) return;
        // Blocked before the video is asked for, so a second click cannot start another spin
        // meanwhile.
        BlockButton();
        AllInOne.Instance.ShowVideoReward(CallbackVideo, VideoPlacement, LevelData.LevelPlay);
    }

    public void CallbackVideo(bool b)
    {
        if (b)
        {
            // A video is counted and saved only once it has been watched; a failed one costs no
            // try.
            countVideo += 1;
            GameData.CountVideoSpine = countVideo;
            UpdateCountVideo();
            SpinWheel();
            return;
        }
        // Only the videos wait for a video; Exit and the coin spin come back at once.
        Unblock();
        btnVideo?.Block(true);
        if (bVideo) StartVideoWait();
    }

    public void ClickBuyFree()
    {
        if (bFreeed) return;
        // Set before the spin, so Unblock keeps this button shut afterwards.
        bFreeed = true;
        SpinWheel();
    }

    public void ClickVideoFree()
    {
        if (bVideoed) return;
        BlockButton();
        AllInOne.Instance.ShowVideoReward(CallbackVideoFree, FreeVideoPlacement, LevelData.LevelPlay);
    }

    public void CallbackVideoFree(bool b)
    {
        if (b) { bVideoed = true; SpinWheel(); return; }
        Unblock();
        btnVideoFree?.Block(true);
        StartFreeVideoWait();
    }

    public void SpinWheel()
    {
        // Everything stays blocked until _OnSpinDone, so currentID cannot change under a turning
        // wheel.
        BlockButton();
        spinControl?.TurnWheel(currentID);
    }

    public void BlockButton()
    {
        btnBuy?.Block(true);
        btnVideo?.Block(true);
        btnExit?.Block(true);
        btnBuyFree?.Block(true);
        btnVideoFree?.Block(true);
    }

    /// <summary>Buy and Exit open; the videos and the free spin as their state allows.</summary>
    void Unblock()
    {
        btnBuy?.Block(false);
        btnExit?.Block(false);
        btnBuyFree?.Block(bFreeed);
        btnVideo?.Block(!bVideo || !AllInOne.Instance.CheckVideoReward());
        btnVideoFree?.Block(bVideoed || !AllInOne.Instance.CheckVideoReward());
    }

    public void OnSpinDone()
    {
        spinGifts[currentID]?.PlayAnim(true);
        TaskUtil.Schedule(this, _OnSpinDone, 0.5f);
    }

    public void _OnSpinDone()
    {
        spinGifts[currentID]?.PlayAnim(false);
        // The prize is taken before GetGif, which moves currentID on to the next spin's slot.
        var prize = rollConfig[currentID];
        Unblock();
        if (bVideo && btnVideo.IsAlive() && !btnVideo!.btn!.Interactable && !videoWait.Waiting) StartVideoWait();
        GetGif();
        if (prize is not null) RewardGift(prize);
    }

    public void RewardGift(RollConfig r)
    {
        var hub = GiftManager.Instance;
        // Without a hub no popup can open, so the reward is paid directly and the wheel refilled
        // at once.
        if (hub is null) { GiftManager.Pay(r._data, r.typeReward); RewardDone(true); return; }
        if (r.typeReward == TypeReward.Hero) hub.ShowGift(r, RewardDone);
        else hub.FreeExchange(r, RewardDone);
    }

    public void RewardDone(bool b)
    {
        // The answer can come after the wheel is gone, for instance from a popup that settles as
        // its scene closes.
        if (b && this.IsAlive()) SyncGift();
    }
}
