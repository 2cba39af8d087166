using System.Collections;
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hero card collection: the cards stand in a fanned row, one in the centre at full size and a few on each
/// side; paging rotates the row by one card. When the screen opens it pages to the selected hero (and then to the
/// tried hero after a try fight ended with Unlock). A paging step ends when the new centre card arrives.
/// </summary>
public sealed class CardSelectCharacterManager : Behaviour
{
    public const float NormalScaleSpeed = 0.01f, NormalMoveSpeed = 10f;
    /// <summary>Automatic paging runs this much faster than a player's step.</summary>
    public const float AutoSpeedUp = 3f;
    /// <summary>Game seconds from the end of an automatic paging to its end action.</summary>
    public const float EndDelay = 0.25f;
    /// <summary>Game seconds of the waiting overlay before a card try switches to the fight.</summary>
    public const float TryDelay = 0.5f;
    public const string TryPlacement = "trycharacter_c";

    public static CardSelectCharacterManager? Instance => SceneInstance<CardSelectCharacterManager>.Current;

    public Transform? container;
    public Transform? rectBlock;
    public CardSelectCharacter[] listCard = [];
    public int numberCard;
    public TYPE_SHOW TYPE = TYPE_SHOW.TYPE_5;
    public int _numberShow;
    public int curPage, latePage;
    public bool bNext;
    /// <summary>Scale per frame, and canvas units per real second (a step takes a fraction of a second).</summary>
    public float fSpeedScale = NormalScaleSpeed, fSpeedMove = 1200f;
    public float _fSpeedScale, _fSpeedMove;
    public Vector2 posPageNormal;
    public Transform? rectCantro;
    public readonly Dictionary<int, Vector2> rightPos = new(), rightScale = new(), leftPos = new(), leftScale = new();
    public bool blocked;
    public bool bNonControl;
    public int iCurrentCharID;
    public CharacterID curCharID;
    public int iCurrentCharIDFocus;
    public EffectFocus_Select? effectFocus_Select;
    public bool bWaitting;
    public int[] ListID = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];
    public bool checkSelect;
    public bool bSelectNext;
    public int countPage;
    public string pathPrefix = UIConfirmUnlockCharacter.TemplatePath;
    public UIConfirmUnlockCharacter? uiConfirmCharacter;

    Routine? paging;

    protected override void Awake()
    {
        SceneInstance<CardSelectCharacterManager>.Claim(this);
        _fSpeedScale = fSpeedScale;
        _fSpeedMove = fSpeedMove;
        _numberShow = (int)TYPE + 1;
        Gather();
    }

    protected override void OnDestroy()
    {
        SceneInstance<CardSelectCharacterManager>.Release(this);
    }

    void Gather()
    {
        if (!container.IsAlive()) { Log.Error("Hero cards: no card container"); return; }
        var cards = new List<CardSelectCharacter>();
        for (int i = 0; ; i++)
        {
            var name = i == 0 ? "CardSelect" : "CardSelect (" + i.ToString(CultureInfo.InvariantCulture) + ")";
            var t = container!.Find(name);
            var card = t?.GameObject.GetComponent<CardSelectCharacter>();
            if (card is null) break;
            card.manager = this;
            card.Validate(i < ListID.Length ? ListID[i] : i, i == 0, false);
            cards.Add(card);
        }
        listCard = cards.ToArray();
        numberCard = listCard.Length;
        if (numberCard == 0) return;
        posPageNormal = listCard[0].Transform.LocalPosition;
        for (int p = 1; p <= _numberShow + 1 && p < numberCard; p++)
        {
            rightPos[p] = listCard[p].Transform.LocalPosition;
            rightScale[p] = listCard[p].Transform.LocalScale;
        }
        for (int p = Math.Max(1, numberCard - _numberShow - 1); p < numberCard; p++)
        {
            leftPos[p] = listCard[p].Transform.LocalPosition;
            leftScale[p] = listCard[p].Transform.LocalScale;
        }
        Order();
    }

    protected override void Start()
    {
        var stored = CharacterData.CurrentCharacterID;
        if (stored == "None" || !Character.TryHeroId(stored ?? "", out curCharID)) curCharID = CharacterID.C1;
        iCurrentCharID = (int)curCharID;
        bWaitting = true;
        int at = iCurrentCharID - 1;
        if (at >= 0 && at < numberCard) listCard[at].ChangeSelected(true);
        iCurrentCharIDFocus = CharacterData.IFocusCharId = iCurrentCharID;
        _fSpeedScale = fSpeedScale * AutoSpeedUp;
        _fSpeedMove = fSpeedMove * AutoSpeedUp;
        Manager.Instance.ShowWaiting();
        SelectPage(iCurrentCharID, BadLogic.bTryHero ? TryHero : DoneSelect);
    }

    void TryHero()
    {
        BadLogic.bTryHero = false;
        int tried = Character.TryHeroId(CharacterData.TryCharacterID ?? "", out var id) ? (int)id : 1;
        SelectPage(tried, null);
        DoneSelect();
    }

    void DoneSelect()
    {
        _fSpeedScale = fSpeedScale;
        _fSpeedMove = fSpeedMove;
        if (TutorialData.bCompleteBuyHero)
        {
            Manager.Instance.HideWaiting();
            bWaitting = false;
            return;
        }
        // Held back while another lesson leads the player: the screen is the player's at once.
        if (BadLogic.bToUpgrade || BadLogic.bTutorialStars)
        {
            Manager.Instance.HideWaiting();
            bWaitting = false;
            return;
        }
        TaskUtil.Schedule(this, Check, EndDelay);
        bWaitting = false;
        HideControl();
    }

    /// <summary>The buy-hero lesson starts on the card next to the middle when it is the first the player can afford.</summary>
    void Check()
    {
        for (int i = 0; i < numberCard; i++)
        {
            if (!listCard[i].AvailableUnlock()) continue;
            if (i == 1) { listCard[i].StartTutorial(); return; }
            break;
        }
        // No lesson: the waiting overlay and the paging controls would otherwise stay as the opening left them.
        Manager.Instance.HideWaiting();
        ShowControl();
    }

    // ---- paging ----

    /// <summary>A player's step; ignored while a step or an automatic paging runs (it would miscount the paging).</summary>
    public void ClickNext() { if (!bNonControl) Step(true); }
    public void ClickPreview() { if (!bNonControl) Step(false); }

    void Step(bool next)
    {
        if (blocked || numberCard == 0) return;
        latePage = curPage;
        bNext = next;
        curPage = next ? (curPage + 1) % numberCard : (curPage - 1 + numberCard) % numberCard;
        listCard.Turn(numberCard, forward: next);
        blocked = true;
        checkSelect = false;
        for (int p = 1; p <= _numberShow && p < numberCard; p++)
        {
            listCard[p]._Move(rightPos[p], _fSpeedMove, false);
            listCard[p]._Scale(rightScale[p].X, _fSpeedScale);
        }
        for (int p = Math.Max(_numberShow + 1, numberCard - _numberShow); p < numberCard; p++)
        {
            listCard[p]._Move(leftPos[p], _fSpeedMove, false);
            listCard[p]._Scale(leftScale[p].X, _fSpeedScale);
        }
        // The cards just outside the shown range jump to their slots, behind the rest.
        Jump(_numberShow + 1, rightPos, rightScale);
        Jump(numberCard - _numberShow - 1, leftPos, leftScale);
        listCard[0]._Move(posPageNormal, _fSpeedMove, true);
        listCard[0]._Scale(1f, _fSpeedScale);
        Order();
        if (!bWaitting)
        {
            effectFocus_Select?.StopFocus();
            effectFocus_Select?.StopSelect();
        }
    }

    void Jump(int p, Dictionary<int, Vector2> pos, Dictionary<int, Vector2> scale)
    {
        if (p <= 0 || p >= numberCard || !pos.TryGetValue(p, out var at)) return;
        var card = listCard[p];
        card.mover?.StopAllRoutines();
        card.scaler?.StopAllRoutines();
        if (card.scaler is not null) card.scaler.done = true;
        card.Transform.LocalPosition = at;
        card.Transform.LocalScale = scale[p];
    }

    /// <summary>Drawing order: the far cards behind, those nearer the centre in front, the centre card in front of all.</summary>
    void Order()
    {
        int half = numberCard / 2;
        for (int d = half; d >= 1; d--)
        {
            if (d < numberCard) listCard[d].Transform.SetAsLastSibling();
            int l = numberCard - d;
            if (l != d && l > 0) listCard[l].Transform.SetAsLastSibling();
        }
        if (numberCard > 0) listCard[0].Transform.SetAsLastSibling();
    }

    /// <summary>The end of a paging step: the card of hero index <paramref name="ID"/> is in the centre.</summary>
    public void UnBlock(int ID)
    {
        if (numberCard == 0 || listCard[0].ID != ID) return;
        blocked = false;
        iCurrentCharIDFocus = ID + 1;
        countPage += bSelectNext ? 1 : -1;
        CharacterData.IFocusCharId = ID + 1;
    }

    public void SelectPage(int idPage, Action? cb)
    {
        if (paging is not null) StopRoutine(paging);
        paging = StartRoutine(Paging(idPage, cb));
    }

    public void FollowPage(int idPage) => SelectPage(idPage + 1, null);

    IEnumerator Paging(int idPage, Action? cb)
    {
        int target = Math.Clamp(idPage - 1, 0, Math.Max(0, numberCard - 1));
        countPage = 0;
        bNonControl = true;
        bSelectNext = curPage < target;
        int wanted = target - curPage;
        while (countPage != wanted)
        {
            if (!blocked) Step(bSelectNext);
            yield return null;
        }
        if (cb is not null)
        {
            yield return Wait.Seconds(EndDelay);
            cb();
        }
        bNonControl = false;
        paging = null;
    }

    // ---- selection and try ----

    public void ChangSelect(float ID)
    {
        checkSelect = true;
        iCurrentCharID = (int)ID + 1;
        var id = CharacterData.IcharIDToString((int)ID);
        if (id.Length > 0) CharacterData.CurrentCharacterID = id;
        foreach (var c in listCard) if (c.ID != ID) c.ChangeSelected(false); else c.ChangeSelected(true);
    }

    public void CheckConflict(Action cb)
    {
        bool centreSelected = numberCard > 0 && (int)listCard[0].ID + 1 == iCurrentCharID;
        if (!checkSelect && !centreSelected)
        {
            Log.Info(GameObject.Name + "Conflict");
            _fSpeedScale = fSpeedScale * AutoSpeedUp;
            _fSpeedMove = fSpeedMove * AutoSpeedUp;
            Manager.Instance.ShowWaiting();
            SelectPage(iCurrentCharID, cb);
            return;
        }
        if (!checkSelect) Log.Info(GameObject.Name + "Same");
        cb?.Invoke();
    }

    float tryId = -1;

    /// <summary>
    /// A card's try: the card's hero is lent for one fight, after a rewarded video when one is ready (and only
    /// for one watched to the end), at once when none is.
    /// </summary>
    public void ClickTry(float ID)
    {
        checkSelect = true;
        tryId = ID;
        container?.GameObject.SetActive(false);
        effectFocus_Select?.GameObject.SetActive(false);
        if (!AllInOne.Instance.CheckVideoReward()) { CallBackTry(true); return; }
        tryAnswered = false;
        if (!AllInOne.Instance.ShowVideoReward(CallBackTry, TryPlacement + ((int)ID + 1).ToString(CultureInfo.InvariantCulture), LevelData.LevelPlay) && !tryAnswered)
            CallBackTry(false);
    }

    bool tryAnswered;

    public void CallBackTry(bool b)
    {
        tryAnswered = true;
        if (!b)
        {
            container?.GameObject.SetActive(true);
            effectFocus_Select?.GameObject.SetActive(true);
            return;
        }
        Manager.Instance.ShowWaiting();
        TaskUtil.ScheduleWithTimeScale(this, GoTry, TryDelay);
    }

    void GoTry()
    {
        var id = CharacterData.IcharIDToString((int)tryId);
        if (id.Length > 0)
        {
            CharacterData.TryCharacterID = id;
            BadLogic.bTryHero = true;
        }
        BadLogic.bTryLevel = true;
        Manager.Instance.LoadScene(SceneName.Main, true);
    }

    // ---- buying ----

    public void ShowConfirmCharacter(Action y, HeroSprite? sp)
    {
        if (!uiConfirmCharacter.IsAlive())
        {
            var go = Templates.Instantiate(pathPrefix, rectBlock?.Parent);
            uiConfirmCharacter = go?.GetComponent<UIConfirmUnlockCharacter>();
        }
        if (uiConfirmCharacter is null) { Log.Error("Hero cards: no confirmation popup " + pathPrefix); return; }
        uiConfirmCharacter.SETUP(y, No_Confirm, sp);
        Log.Info("ShowConfirmCharacter");
    }

    public void No_Confirm() { }

    public void UnlockCharacterDaily(int id)
    {
        CardSelectCharacter? card = null;
        foreach (var c in listCard) if ((int)c.ID == id - 1) card = c;
        if (card is null) { Log.Error("Hero cards: no card for hero " + id); return; }
        var go = Templates.Instantiate(UICharacterShow.TemplatePath, rectBlock?.Parent);
        var show = go?.GetComponent<UICharacterShow>();
        if (show is null) { Log.Error("Hero cards: no showcase " + UICharacterShow.TemplatePath); return; }
        if (card.GetUnlocked) show.SETUP(card.GetSpr, card.GetTypeUnlock, (int)card.GetValueToUnlock);
        else
        {
            show.SETUP(card.GetSpr, TYPE_UNLOCK.None, 0);
            card.UnlockCharacter();
        }
    }

    // ---- the screen ----

    public void Show()
    {
        effectFocus_Select?.GameObject.SetActive(true);
        container?.GameObject.SetActive(true);
        rectBlock?.GameObject.SetActive(false);
    }

    public void Hide()
    {
        effectFocus_Select?.GameObject.SetActive(false);
        container?.GameObject.SetActive(false);
        rectBlock?.GameObject.SetActive(true);
    }

    public void ShowControl() => rectCantro?.GameObject.SetActive(true);
    public void HideControl() => rectCantro?.GameObject.SetActive(false);

    public void EffectFocus(Transform t) { if (!bWaitting) effectFocus_Select?.Focus(t); }
    public void EffectSelect(Transform t) { if (!bWaitting) effectFocus_Select?.Select(t); }

    public void RefeshData()
    {
        foreach (var c in listCard) c.RefeshData();
    }

    public void StartTutorial(Action a) => SelectPage(2, a);

    public void SendLock(string text, Action a) { }
}
