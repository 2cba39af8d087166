/*
 * Fills a hero card from the character data and carries it through buying, selecting and moving in
 * its row. Validate loads the hero and works out the lock and price state, and Start then binds
 * the buttons and shows the matching side, so Validate has to run first. A purchase goes from
 * clickBuy through a confirmation, a video or a share to UnlockCharacter, which turns the card
 * into an owned one in place. Movement goes through _Move, which fades the dim cover of a card
 * entering the centre and ends in Focus, where the manager is unblocked.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// One hero card of the collection: portrait, name, class, stars, Pow, weapon and the four current stats, with
/// select and upgrade for an owned hero, or the price and buy button for a locked one. A video hero is bought
/// with finished rewarded videos, counted with the carousel's counter.
/// </summary>
public sealed class CardSelectCharacter : Behaviour
{
    public const string VideoPlacement = "unlockchar";
    /// <summary>How much the dim cover of a card entering the centre fades each frame.</summary>
    public const byte FadeStep = 10;

    public Label? textIndex;
    public Transform? rectLock, rectUnlock;
    public Label? textName, textSelected;
    public HeroFigure? imgCharacter;
    public Image? imgSelect, imgFade, imgFocus, imgCheck, imgWeapon;
    public UIButton? btnUpgrade, btnSelect, btnBuy, btnTry;
    public Scaler? scaler;
    public Mover? mover;
    public Label[] textStats = [];
    public bool bUnlocked, bFocus, bSelected;
    /// <summary>
    /// Zero-based place of the hero, cut to a whole number by Index; hero keys and images count
    /// from 1, so ID 0 is hero "C1".
    /// </summary>
    public float ID;
    public TYPE_UNLOCK TypeUnlock;
    public Transform? rectGold, rectGem, rectShareSocial, rectShareMicroblog, rectVideoCount;
    public Label? textGold, textGem, textVideoCount;
    /// <summary>
    /// Read according to TypeUnlock: an amount of coins, an amount of gems, or a number of finished
    /// videos.
    /// </summary>
    public float ValueToUnlock;
    public Transform? layerSetting;
    public Color[] colorStatus = [Color.White, new Color(0.35f, 0.37f, 0.45f)];
    public Transform? btnBuyNormal, btnBuyLock;
    public bool bAvailaibleUnlock;
    public string textLock = "";
    /// <summary>
    /// The cover's alpha as a byte, taken from the image in Start; fades begin from it and leaving
    /// the centre restores it.
    /// </summary>
    public byte alphaNormal;
    public SubPowCharacter? subPowCharacter;
    public StarsCharacter? starsCharacter;
    public TypeCharacter? typeCharacter;
    public Image? imgPow;
    /// <summary>The collection the card belongs to.</summary>
    public CardSelectCharacterManager? manager;

    Routine? fading;
    /// <summary>
    /// True from asking for a rewarded video until its callback or a refusal, so a second press
    /// cannot ask for another.
    /// </summary>
    bool watching;

    public bool GetUnlocked => bUnlocked;
    public float GetValueToUnlock => ValueToUnlock;
    public TYPE_UNLOCK GetTypeUnlock => TypeUnlock;
    public HeroSprite? GetSpr => CharacterUI.Load(Index + 1).Spr;

    int Index => (int)ID;
    string Hero => "C" + (Index + 1).ToString(CultureInfo.InvariantCulture);
    int Price => (int)ValueToUnlock;

    /// <summary>
    /// Prepares the card for one hero. It settles bUnlocked, TypeUnlock and the price, which Start
    /// and the buying methods read later.
    /// </summary>
    public void Validate(float index, bool _bFocus, bool _Selected)
    {
        scaler = GameObject.GetComponent<Scaler>() ?? GameObject.AddComponent<Scaler>();
        mover = GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();
        ID = index;
        bFocus = _bFocus;
        if (textIndex.IsAlive()) textIndex!.Text = Index.ToString(CultureInfo.InvariantCulture);
        foreach (var b in new[] { btnUpgrade, btnSelect, btnBuy, btnTry })
            if (b?.btn is not null) b.btn.Transition = Transition.None;

        if (imgPow.IsAlive()) imgPow!.SpriteName = HeroImages.Pow(Index + 1);
        var c = Character.Load(Hero);
        typeCharacter?.Setup(c.type_Char);
        starsCharacter?.SetStar(c.star);
        subPowCharacter?.SetSub(c.subPow);
        textLock = c.textLock ?? "";
        RefeshData(c);
        if (imgWeapon.IsAlive())
        {
            imgWeapon!.GameObject.SetActive(c.weaponID != WeaponID.None);
            if (c.weaponID != WeaponID.None) imgWeapon.SpriteName = HeroImages.Weapon(c.weaponID);
        }
        var ui = CharacterUI.Load(Index + 1);
        imgCharacter?.SetSprite(ui.Spr);
        if (textName.IsAlive()) textName!.Text = (ui.Name ?? "").ToUpperInvariant();

        bUnlocked = CharacterData.GetCharacterUnlock(Hero);
        ChangeSelected(_Selected);
        layerSetting?.GameObject.SetActive(!bFocus);
        TypeUnlock = c.TypeUnlock;
        ValueToUnlock = c.ValueToUnlock;
        // All price panels are hidden first, so the switch below has to show just the one that
        // fits, and an owned hero shows none.
        foreach (var r in new[] { rectGold, rectGem, rectShareSocial, rectShareMicroblog, rectVideoCount }) r?.GameObject.SetActive(false);
        if (!bUnlocked)
        {
            switch (TypeUnlock)
            {
                case TYPE_UNLOCK.None:
                    // A free hero is owned the first time its card is filled (and counted once).
                    bUnlocked = true;
                    CharacterData.SetCharacterUnlock(Hero);
                    break;
                case TYPE_UNLOCK.Gold:
                    rectGold?.GameObject.SetActive(true);
                    if (textGold.IsAlive()) textGold!.Text = CoinManager.Convert(Price);
                    break;
                case TYPE_UNLOCK.Gem:
                    rectGem?.GameObject.SetActive(true);
                    if (textGem.IsAlive()) textGem!.Text = CoinManager.Convert(Price);
                    break;
                case TYPE_UNLOCK.VideoCount:
                    rectVideoCount?.GameObject.SetActive(true);
                    UpdateVideoCount();
                    break;
                case TYPE_UNLOCK.ShareSocial: rectShareSocial?.GameObject.SetActive(true); break;
                case TYPE_UNLOCK.ShareMicroblog: rectShareMicroblog?.GameObject.SetActive(true); break;
            }
        }
        // A hero without bLockHero can be bought at once; one with it needs its availability
        // recorded in CharacterData. Until then the locked buy face shows and clickBuy returns
        // early.
        bAvailaibleUnlock = !c.bLockHero || CharacterData.GetCharacterAvailaibleUnlock(Hero);
        btnBuyNormal?.GameObject.SetActive(bAvailaibleUnlock);
        btnBuyLock?.GameObject.SetActive(!bAvailaibleUnlock);
    }

    /// <summary>Finished videos over the videos needed, as "01/3".</summary>
    void UpdateVideoCount()
    {
        if (!textVideoCount.IsAlive()) return;
        // Capped at the price, so 5 stored videos for a price of 3 read "03/3".
        int done = Math.Min(CharacterData.GetValueUnlock(Index), Price);
        textVideoCount!.Text = done.ToString("00", CultureInfo.InvariantCulture) + "/" + ValueToUnlock.ToString("0.#######", CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        // The colour's alpha runs from 0 to 1 and is scaled to a byte: 0.6 gives 153. With no
        // cover it is 0, and Fade then has nothing to do.
        alphaNormal = imgFade.IsAlive() ? (byte)Math.Round(imgFade!.Color.A * 255f) : (byte)0;
        // Only the buttons of the present state are bound here; a card unlocked later gets the
        // others from UnlockCharacter.
        if (bUnlocked) BindUnlocked();
        else
        {
            btnBuy?.Register(clickBuy);
            btnTry?.Register(clickTry);
        }
        rectUnlock?.GameObject.SetActive(bUnlocked);
        rectLock?.GameObject.SetActive(!bUnlocked);
        Tint();
        imgFocus?.GameObject.SetActive(bFocus && !bSelected);
        imgFade?.GameObject.SetActive(!bFocus);
    }

    void BindUnlocked()
    {
        btnUpgrade?.Register(clickUpgrade);
        btnSelect?.Register(clickSelect);
    }

    void Tint()
    {
        var c = colorStatus[bUnlocked ? 0 : 1];
        if (imgCharacter.IsAlive()) imgCharacter!.Color = c;
        if (imgWeapon.IsAlive()) imgWeapon!.Color = c;
    }

    /// <summary>
    /// True only for a locked hero whose gold or gem price the wallet covers now; video and share
    /// heroes give false, as does a missing wallet.
    /// </summary>
    public bool AvailableUnlock()
    {
        if (bUnlocked) return false;
        var wallet = CoinManager.Instance;
        if (wallet is null) return false;
        return TypeUnlock switch
        {
            TYPE_UNLOCK.Gem => wallet.Gem >= Price,
            TYPE_UNLOCK.Gold => wallet.coin >= Price,
            _ => false,
        };
    }

    public void ChangeSelected(bool _bSelected)
    {
        bSelected = _bSelected;
        if (textSelected.IsAlive()) textSelected!.Text = bSelected ? "SELECTED" : "SELECT";
        imgSelect?.GameObject.SetActive(bSelected);
        imgCheck?.GameObject.SetActive(bSelected);
        // The selected hero's button takes no press, so it cannot be selected twice in a row.
        if (btnSelect?.btn is not null) btnSelect.btn.Interactable = !bSelected;
        if (bFocus) imgFocus?.GameObject.SetActive(false);
    }

    // ---- buying ----

    public void clickBuy()
    {
        // Gold and gem heroes spend nothing here: the balance is checked and the confirmation gets
        // CallbackYes, which pays. Videos go through WatchVideo, and a share type unlocks
        // directly.
        if (bUnlocked || !bAvailaibleUnlock) return;
        var wallet = CoinManager.Instance;
        switch (TypeUnlock)
        {
            case TYPE_UNLOCK.Gold:
                if (wallet is null || !wallet.CheckCoin(Price)) return;
                manager?.ShowConfirmCharacter(CallbackYes, GetSpr);
                break;
            case TYPE_UNLOCK.Gem:
                if (wallet is null || !wallet.CheckGem(Price)) return;
                manager?.ShowConfirmCharacter(CallbackYes, GetSpr);
                break;
            case TYPE_UNLOCK.VideoCount:
                WatchVideo();
                break;
            case TYPE_UNLOCK.ShareSocial:
            case TYPE_UNLOCK.ShareMicroblog:
                UnlockCharacter();
                break;
        }
    }

    /// <summary>One rewarded video towards a video hero; the hero is unlocked by the last one, finished.</summary>
    void WatchVideo()
    {
        if (watching) return;
        if (!AllInOne.Instance.CheckVideoReward()) { Log.Info("Hero card " + Hero + ": no video ready"); return; }
        watching = true;
        btnBuy?.Block(true);
        // The flag is set before this call because the callback may run inside it. On a refusal
        // the button is reopened here only if the callback has not already done so.
        if (!AllInOne.Instance.ShowVideoReward(CallbackVideo, VideoPlacement, LevelData.LevelPlay) && watching)
        {
            watching = false;
            btnBuy?.Block(false);
        }
    }

    public void CallbackVideo(bool b)
    {
        watching = false;
        btnBuy?.Block(false);
        // An unfinished video counts for nothing, but the button has been reopened above so the
        // player can try again.
        if (!b || bUnlocked) return;
        int count = CharacterData.GetValueUnlock(Index) + 1;
        CharacterData.SetValueUnlock(Index, count);
        UpdateVideoCount();
        // With a price of 3 and 2 videos stored, this one makes 3 and unlocks the hero.
        if (count >= Price) UnlockCharacter();
    }

    public void CallbackYes()
    {
        if (bUnlocked) return;
        var wallet = CoinManager.Instance;
        if (wallet is null) return;
        // The price is tested again: the balance may have changed while the confirmation was up.
        if (TypeUnlock == TYPE_UNLOCK.Gem)
        {
            if (!wallet.CheckGem(Price)) return;
            // The amount is negative because the wallet is charged through the same call that
            // takes a signed change.
            wallet.PurchaseGem(-Price, false);
        }
        else if (TypeUnlock == TYPE_UNLOCK.Gold)
        {
            if (!wallet.CheckCoin(Price)) return;
            wallet.PurchaseCoin(-Price);
        }
        UnlockCharacter();
    }

    public void UnlockCharacter()
    {
        if (bUnlocked) return;
        // Set first, since Tint picks its colour from this flag and a repeated call has to stop at
        // the test above.
        bUnlocked = true;
        rectUnlock?.GameObject.SetActive(true);
        rectLock?.GameObject.SetActive(false);
        Tint();
        CharacterData.SetCharacterUnlock(Hero);
        // A hero bought outside the lesson makes the lesson needless; inside it the lesson goes on to select the hero.
        if (BuyHeroTutorial.Instance is null) TutorialData.bCompleteBuyHero = true;
        // Start bound only the buy and try buttons of a locked card, so upgrade and select get
        // their actions now.
        BindUnlocked();
    }

    public void clickUpgrade() => MenuManager.Instance?.ClickUpgrade();

    public void clickSelect()
    {
        // The card marks itself first, then the manager is told which hero was chosen.
        ChangeSelected(true);
        manager?.ChangSelect(ID);
    }

    /// <summary>Lends the hero for one try fight.</summary>
    public void clickTry() => manager?.ClickTry(ID);

    public void RefeshData() => RefeshData(Character.Load(Hero));

    void RefeshData(Character c)
    {
        var s = c.CurrentFormat();
        // This order has to match the labels in textStats: attack, defence, health, speed. Spare
        // labels keep their text and missing ones are skipped.
        var v = new[] { s.ATK.Value, s.DEF.Value, s.HP.Value, s.SPD.Value };
        for (int i = 0; i < textStats.Length && i < v.Length; i++)
            if (textStats[i].IsAlive()) textStats[i].Text = v[i].ToString("0.#######", CultureInfo.InvariantCulture);
    }

    public void StartTutorial()
    {
        var t = GameObject.GetComponent<BuyHeroTutorial>() ?? GameObject.AddComponent<BuyHeroTutorial>();
        t.Init(btnBuy, layerSetting, btnSelect);
    }

    // ---- moving in the row ----

    public void _Scale(float value, float speed) => scaler?.Scale(value, speed);

    /// <summary>
    /// Slides the card to a place in the row. Only the card going to the centre passes Focus as its
    /// end callback, so only that one unblocks the manager.
    /// </summary>
    public void _Move(Vector2 _localTarget, float speed, bool isFocus)
    {
        if (isFocus)
        {
            // Remembered before the flag changes, so a card that is already focused moves without
            // starting its fade again.
            bool entering = !bFocus;
            bFocus = true;
            mover?._Move(_localTarget, speed, Focus);
            if (entering) FadeCover();
        }
        else
        {
            mover?._Move(_localTarget, speed, null);
            if (bFocus)
            {
                bFocus = false;
                // A fade still running would go on clearing the cover that is restored just below.
                StopFade();
                imgFocus?.GameObject.SetActive(false);
                if (imgFade.IsAlive())
                {
                    imgFade!.GameObject.SetActive(true);
                    imgFade.Color = new Color(0, 0, 0, alphaNormal / 255f);
                }
            }
        }
        layerSetting?.GameObject.SetActive(!bFocus);
    }

    void FadeCover()
    {
        StopFade();
        fading = StartRoutine(Fade());
    }

    void StopFade()
    {
        if (fading is not null) StopRoutine(fading);
        fading = null;
    }

    /// <summary>The dim cover falls by a step each frame until it is clear; a cover that is no multiple of the step stops at 0 all the same.</summary>
    IEnumerator Fade()
    {
        // From 153 the cover goes 143, 133 and so on to 3, then 0: sixteen steps, one a frame.
        int a = alphaNormal;
        while (a > 0)
        {
            a = Math.Max(0, a - FadeStep);
            if (imgFade.IsAlive()) imgFade!.Color = new Color(0, 0, 0, a / 255f);
            yield return null;
        }
        fading = null;
    }

    public void Focus()
    {
        // The move may end before the fade does, so the fade is cut short and the cover hidden
        // outright.
        StopFade();
        imgFade?.GameObject.SetActive(false);
        if (!bSelected) imgFocus?.GameObject.SetActive(true);
        // The hidden cover gets its full alpha back, ready for when it is shown again.
        if (imgFade.IsAlive()) imgFade!.Color = new Color(0, 0, 0, alphaNormal / 255f);
        manager?.UnBlock(Index);
    }
}
