using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The menu's hero carousel over the first ten heroes: a figure on the spot and a portrait that slide in from the
/// side, previous and next that wrap around, and for the hero shown either the unlocked panel (the hero becomes the
/// selected one; a three-step quick upgrade in coins; two stat bars) or the locked panel (a coin price or the video
/// counter, a level lock, and a try fight after a rewarded video). It answers the campaign button and takes heroes
/// won or lent by the reward screens.
/// </summary>
public sealed class SelectCharacterManager : Behaviour
{
    public static SelectCharacterManager? Instance => SceneInstance<SelectCharacterManager>.Current;

    public const string PathSelect = UISelectCharacter.TemplatePath, PathLockHero = UILockHero.TemplatePath;
    /// <summary>Quick-upgrade levels run 0, 1, 2.</summary>
    public const int MaxCharacterLevel = 3;
    /// <summary>The level whose ATK and HP of the last carousel hero fill the stat bars.</summary>
    public const int BarScaleLevel = 4;

    public UnlockVideo? unlockVideo;
    public Transform? tParent;
    public UIButton? btnNext, btnPreview, btnTry, btnUnlock, btnLock, btnUpgrade;
    public SelectCharacter[] selectsCharacter = [];
    public tStatusManager? statusManager;
    public Transform[] tPos = [];
    public float fspeed = 2400f;
    public CharInfo? charInfo;
    public Transform[] rects = [];
    public Label? textPrice;
    public CharacterContainer? characterContainer;
    /// <summary>The name plate under the figure.</summary>
    public Label? textName;
    public int currentID;
    public bool bShow;
    public bool bBlock;
    public Character[] characterConfigs = [];
    public int numberChar = 10;
    public float[] maxValues = new float[2];
    public int lateID;
    public bool[] bUnlockeds = [], bCanUnlockeds = [], bTrysHero = [];
    public Label? textPriceUpgrade, textTitleUpgrade;
    public int curCharacterLevel;
    public int maxCharacterLevel = MaxCharacterLevel;
    public bool bAvailableUpgrade;
    public int[] pricesUpgrade = [400, 900, 1600];
    public string pathSelect = PathSelect;
    public string pathLockHero = PathLockHero;
    public Transform? rectHUD;
    public int[] levesPlayerUnlock = [0, 1, 2, 3, 4, 6, 8, 10, 12, 14, 16, 18, 20];
    public TimeTryCharacter? timeTry;

    Action<object?>? unlockListener;
    // The stored hero lies beyond the carousel (a card hero): showing the first hero must not take its place.
    bool keepSelection;
    bool tryAnswered;

    /// <summary>The hero number of the stored selected hero: the whole number after its "C" (0 when there is none).</summary>
    public static int GetCurrentCharacterID =>
        Character.TryHeroId(CharacterData.CurrentCharacterID ?? "", out var id) ? (int)id : 0;

    static string Hero(int index) => "C" + (index + 1).ToString(CultureInfo.InvariantCulture);
    bool InRange(int index) => index >= 0 && index < numberChar;

    protected override void Awake()
    {
        SceneInstance<SelectCharacterManager>.Claim(this);
        btnUpgrade?.Register(ClickUpgrade);
        btnLock?.Register(ClickLock);

        characterConfigs = new Character[numberChar];
        bUnlockeds = new bool[numberChar];
        bCanUnlockeds = new bool[numberChar];
        bTrysHero = new bool[numberChar];
        int level = GameData.PlayerLevel;
        for (int i = 0; i < numberChar; i++)
        {
            var id = Hero(i);
            characterConfigs[i] = Character.Load(id);
            if (i == 0)
            {
                bUnlockeds[0] = true;
                if (!CharacterData.GetCharacterUnlock(id)) CharacterData.SetCharacterUnlock(id);
                continue;
            }
            bool unlocked = CharacterData.GetCharacterUnlock(id);
            bool onTry = !unlocked && CharacterData.GetCharacterUnlockTry(id);
            bTrysHero[i] = onTry;
            bUnlockeds[i] = unlocked || onTry;
            bCanUnlockeds[i] = level >= Gate(i);
            CharacterData.SetCharacterCheck(id, bCanUnlockeds[i]);
        }
        var last = characterConfigs[numberChar - 1];
        maxValues[0] = last.Get(UPGRADE_TYPE.ATK, BarScaleLevel).Value;
        maxValues[1] = last.Get(UPGRADE_TYPE.HP, BarScaleLevel).Value;

        for (int i = 0; i < selectsCharacter.Length; i++) selectsCharacter[i].Setup(i);
        btnNext?.Register(ClickNext);
        btnPreview?.Register(ClickPreview);

        int stored = GetCurrentCharacterID;
        currentID = InRange(stored - 1) ? stored - 1 : 0;
        keepSelection = !InRange(stored - 1) && stored > 0;
        lateID = currentID;
        statusManager?.SelectCharacter(currentID, false, true);
    }

    int Gate(int index) => index < levesPlayerUnlock.Length ? levesPlayerUnlock[index] : int.MaxValue;

    protected override void Start()
    {
        MoveFirst();
        SyncData();
        keepSelection = false;
        btnTry?.Register(ClickTry);
        btnUnlock?.Register(ClickUnlock);
        if (unlockVideo is not null) unlockVideo.unlockOther = UnlockOther;
        GiftManager.Instance?.RegisterHero(unlockListener ??= _UnlockHero);
    }

    protected override void OnDisable()
    {
        if (GiftManager.Instance is { } g && g.heroListener == unlockListener) g.RemoveHero();
    }

    protected override void OnDestroy()
    {
        SceneInstance<SelectCharacterManager>.Release(this);
    }

    Vector2 Anchor(int i) => i < tPos.Length && tPos[i].IsAlive() ? tPos[i].LocalPosition : Vector2.Zero;

    SelectCharacter? Slot(bool which) => selectsCharacter.Length > (which ? 1 : 0) ? selectsCharacter[which ? 1 : 0] : null;

    public void MoveFirst()
    {
        bShow = true;
        bBlock = true;
        characterContainer?.GetPreview(currentID, Anchor(2), Anchor(0), true, bUnlockeds[currentID]);
        var slot = Slot(true);
        if (slot is null) { bBlock = false; return; }
        slot.Move(currentID, fspeed, Anchor(2), Anchor(0), MoveFirstDone);
    }

    void MoveFirstDone() => bBlock = false;

    /// <summary>Shows the hero at <see cref="currentID"/>.</summary>
    public void SyncData()
    {
        int i = currentID;
        btnLock?.GameObject.SetActive(!bCanUnlockeds[i] && i != 0 && !bUnlockeds[i]);
        var ui = CharacterUI.Load(i + 1);
        Slot(bShow)?.SyncData(ui.Spr);
        if (textName.IsAlive()) textName!.Text = ui.Name.ToUpperInvariant();
        SetRect(bUnlockeds[i]);
        if (textPrice.IsAlive()) textPrice!.Text = "-" + Number(characterConfigs[i].ValueToUnlock);
        if (bUnlockeds[i] && !keepSelection)
        {
            ClickSelect();
            statusManager?.SelectCharacter(i, true, true);
        }
        SyncUpgrade();
        timeTry?.Show(bTrysHero[i]);
        if (bTrysHero[i]) timeTry?.SyncData(i);
    }

    static string Number(float v) => v.ToString("0.#######", CultureInfo.InvariantCulture);

    public void SetRect(bool b)
    {
        Show(0, !b);
        Show(1, b);
        var c = characterConfigs[currentID];
        // The counter follows the hero shown; a video still running for another keeps its own hero.
        if (b || c.TypeUnlock != TYPE_UNLOCK.VideoCount) unlockVideo?.Release();
        if (b) return;
        if (c.TypeUnlock == TYPE_UNLOCK.VideoCount)
        {
            btnUnlock?.GameObject.SetActive(false);
            unlockVideo?.GameObject.SetActive(true);
            unlockVideo?.Sync(currentID, (int)c.ValueToUnlock, UnlockCall);
        }
        else
        {
            // Coins, and any other kind the carousel cannot sell: the coin button, usable only for a coin hero.
            btnUnlock?.GameObject.SetActive(true);
            btnUnlock?.Block(c.TypeUnlock != TYPE_UNLOCK.Gold);
            unlockVideo?.GameObject.SetActive(false);
        }
    }

    void Show(int rect, bool on)
    {
        if (rect < rects.Length && rects[rect].IsAlive()) rects[rect].GameObject.SetActive(on);
    }

    /// <summary>Stores the shown hero as the selected one.</summary>
    public void ClickSelect() => CharacterData.CurrentCharacterID = Hero(currentID);

    // ---- unlocking ----

    public void ClickUnlock()
    {
        int i = currentID;
        var c = characterConfigs[i];
        // The button stands for a coin hero the player may buy now.
        if (bUnlockeds[i] || c.TypeUnlock != TYPE_UNLOCK.Gold || !bCanUnlockeds[i]) return;
        int price = (int)c.ValueToUnlock;
        if (!CoinManager.Instance!.CheckCoin(price)) return;
        CoinManager.Instance.PurchaseCoin(-price);
        UnlockSteps(i);
    }

    public void UnlockCall() => UnlockSteps(currentID);

    /// <summary>A video hero whose last video finished after the carousel had moved to another hero.</summary>
    void UnlockOther(int index)
    {
        if (!InRange(index) || CharacterData.GetCharacterUnlock(Hero(index))) return;
        CharacterData.SetCharacterUnlock(Hero(index));
        bUnlockeds[index] = true;
        bTrysHero[index] = false;
        characterContainer?.UnlockCharacter(index);
    }

    void UnlockSteps(int i)
    {
        CharacterData.SetCharacterUnlock(Hero(i));
        bUnlockeds[i] = true;
        bTrysHero[i] = false;
        characterContainer?.UnlockCharacter(i);
        statusManager?.SelectCharacter(i, true, true);
        SetRect(true);
        btnLock?.GameObject.SetActive(false);
        ClickSelect();
        SyncUpgrade();
        timeTry?.Show(false);
        UIEffectManager.Instance?.PlayEffectBuyHero();
    }

    // ---- quick upgrade ----

    public void SyncUpgrade()
    {
        curCharacterLevel = CharacterData.GetCharacterLevel(Hero(currentID));
        UpdatePrice();
        CheckUpgrade();
        SyncStat();
    }

    public void UpdatePrice()
    {
        if (!textPriceUpgrade.IsAlive()) return;
        int at = Math.Clamp(curCharacterLevel, 0, pricesUpgrade.Length - 1);
        textPriceUpgrade!.Text = "-" + CoinManager.Convert(pricesUpgrade[at]);
    }

    public void CheckUpgrade()
    {
        bAvailableUpgrade = curCharacterLevel >= 0 && curCharacterLevel < maxCharacterLevel - 1 && curCharacterLevel < pricesUpgrade.Length;
        btnUpgrade?.Block(!bAvailableUpgrade);
        textPriceUpgrade?.GameObject.SetActive(bAvailableUpgrade);
        if (textTitleUpgrade.IsAlive())
            textTitleUpgrade!.Text = (bAvailableUpgrade ? "Upgrade Lv." : "Level ") + (curCharacterLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void SyncStat()
    {
        var c = characterConfigs[currentID];
        float atk = maxValues[0] > 0 ? c.Get(UPGRADE_TYPE.ATK, curCharacterLevel).Value / maxValues[0] : 0f;
        float hp = maxValues[1] > 0 ? c.Get(UPGRADE_TYPE.HP, curCharacterLevel).Value / maxValues[1] : 0f;
        charInfo?.SyncData(atk, hp);
    }

    public void ClickUpgrade()
    {
        // A hero that is not usable, or at its top quick level, has no upgrade to buy.
        if (bAvailableUpgrade && bUnlockeds[currentID])
        {
            int price = pricesUpgrade[curCharacterLevel];
            if (CoinManager.Instance!.CheckCoin(price))
            {
                CoinManager.Instance.PurchaseCoin(-price);
                UpgradeLevel();
            }
        }
        if (!TutorialData.bCompleteFight)
        {
            UITutorialFight.Instance?.CompleteUpgrade();
            MenuManager.Instance?.ShowBlock(true);
        }
    }

    /// <summary>
    /// One quick level up. Each stat rises to at least the new quick level; a stat the upgrade scene has raised
    /// higher keeps its level.
    /// </summary>
    public void UpgradeLevel()
    {
        var id = Hero(currentID);
        curCharacterLevel += 1;
        CharacterData.SetCharacterLevel(id, curCharacterLevel);
        foreach (var ut in Stats)
            if (CharacterData.CharacterLevel(id, ut) < curCharacterLevel) CharacterData.UpgradeCharacterLevel(id, ut, curCharacterLevel);
        UpdatePrice();
        CheckUpgrade();
        SyncStat();
        UIEffectManager.Instance?.UpgradeCharacter();
    }

    static readonly UPGRADE_TYPE[] Stats = [UPGRADE_TYPE.ATK, UPGRADE_TYPE.DEF, UPGRADE_TYPE.HP, UPGRADE_TYPE.SPEED];

    /// <summary>Brings the quick upgrade panel in front of its siblings (the menu fight tutorial points at it).</summary>
    public void ShowUpgrade()
    {
        if (rects.Length > 1 && rects[1].IsAlive()) rects[1].SetAsLastSibling();
    }

    // ---- level lock and try ----

    public void ClickLock()
    {
        int gate = Gate(currentID);
        var go = Templates.Instantiate(pathLockHero, rectHUD);
        var popup = go?.GetComponent<UILockHero>();
        if (popup is null) { Log.Error("Hero carousel: no level lock popup " + pathLockHero); return; }
        popup.Show("Unlock at <color=red> Lv." + gate.ToString(CultureInfo.InvariantCulture) + "</color>", TryHero);
    }

    public void TryHero(bool b)
    {
        if (b) ClickTry();
    }

    public void ClickTry()
    {
        if (bUnlockeds[currentID]) return;
        if (!AllInOne.Instance.CheckVideoReward()) { StartTry(); return; }
        btnTry?.Block(true);
        tryAnswered = false;
        if (!AllInOne.Instance.ShowVideoReward(_Try, "trycharacter_c" + (currentID + 1).ToString(CultureInfo.InvariantCulture), LevelData.LevelPlay) && !tryAnswered)
            btnTry?.Block(false);
    }

    /// <summary>The video's answer: the try is lent only for a video watched to the end.</summary>
    public void _Try(bool b)
    {
        tryAnswered = true;
        if (!b) { btnTry?.Block(false); return; }
        StartTry();
    }

    void StartTry()
    {
        btnTry?.Block(true);
        BadLogic.bTryHero = true;
        BadLogic.bTryLevel = true;
        CharacterData.TryCharacterID = Hero(currentID);
        Manager.Instance.LoadScene(SceneName.Main, true);
    }

    // ---- the campaign ----

    public void CheckFight(Action<bool> a)
    {
        if (bUnlockeds[currentID]) { a?.Invoke(true); return; }
        a?.Invoke(false);
        var go = Templates.Instantiate(pathSelect, rectHUD);
        var popup = go?.GetComponent<UISelectCharacter>();
        if (popup is null) { Log.Error("Hero carousel: no hero question popup " + pathSelect); return; }
        popup.Show(SelectCharacterNow);
    }

    public void SelectCharacterNow(bool b)
    {
        if (b) return;
        ShowStored();
    }

    /// <summary>Goes back to the stored selected hero (the first hero when it lies beyond the carousel).</summary>
    public void ShowStored()
    {
        int stored = GetCurrentCharacterID - 1;
        int target = InRange(stored) ? stored : 0;
        if (target == currentID && !bBlock) { SyncData(); return; }
        keepSelection = !InRange(stored) && stored >= 0;
        lateID = currentID;
        currentID = target;
        statusManager?.SelectCharacter(currentID, false, true);
        SyncData();
        Switch(true);
        keepSelection = false;
    }

    // ---- browsing ----

    public void ClickNext() => Browse(true);
    public void ClickPreview() => Browse(false);

    void Browse(bool next)
    {
        if (bBlock) return;
        lateID = currentID;
        currentID = next ? (currentID + 1) % numberChar : (currentID - 1 + numberChar) % numberChar;
        statusManager?.SelectCharacter(currentID, false, true);
        SyncData();
        Switch(next);
    }

    public void Switch(bool next)
    {
        var from = Anchor(next ? 2 : 1);
        var away = Anchor(next ? 1 : 2);
        var filled = Slot(bShow);
        bShow = !bShow;
        var other = Slot(bShow);
        characterContainer?.GetPreview(currentID, from, Anchor(0), true, bUnlockeds[currentID]);
        bBlock = true;
        if (filled is null) bBlock = false;
        else filled.Move(currentID, fspeed, from, Anchor(0), MoveFirstDone);
        other?.Move(lateID, fspeed, Anchor(0), away, null);
        if (lateID != currentID) characterContainer?.GetPreview(lateID, Anchor(0), away, false, bUnlockeds[lateID]);
    }

    // ---- rewards ----

    public void TryHeroReward(int id)
    {
        int index = id - 1;
        if (!InRange(index)) { Log.Info("Hero carousel: hero " + id + " is not in the carousel; its try is stored only"); return; }
        lateID = currentID;
        currentID = index;
        bUnlockeds[index] = true;
        bCanUnlockeds[index] = true;
        bTrysHero[index] = true;
        statusManager?.SelectCharacter(currentID, false, true);
        SyncData();
        Switch(true);
    }

    public void _UnlockHero(object? ob)
    {
        if (ob is not UnlockCharacter u) { Log.Error("Hero carousel: a hero reward without a hero"); return; }
        int id = u.ID;
        if (id < 1 || id > HeroImages.Heroes) { Log.Error("Hero carousel: no hero number " + id); return; }
        var hero = "C" + id.ToString(CultureInfo.InvariantCulture);
        if (!CharacterData.GetCharacterUnlock(hero)) CharacterData.SetCharacterUnlock(hero);
        int index = id - 1;
        // A hero past the carousel is stored; the carousel stays where it is.
        if (!InRange(index)) return;
        lateID = currentID;
        currentID = index;
        bUnlockeds[index] = true;
        bCanUnlockeds[index] = true;
        bTrysHero[index] = false;
        characterContainer?.UnlockCharacter(index);
        statusManager?.SelectCharacter(currentID, false, true);
        SyncData();
        Switch(true);
    }
}
