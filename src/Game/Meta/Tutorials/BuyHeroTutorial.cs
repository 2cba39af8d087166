using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The buy-hero lesson on the second hero card, for a player who can first afford a hero: swipe the cards, buy
/// the hero (the card's buy button lifted above a dim over the card), confirm, meet the new hero, select it.
/// Selecting it, or the skip, ends the lesson: the buttons go back where they were and the lesson is stored done.
/// </summary>
public sealed class BuyHeroTutorial : Behaviour
{
    public const string Show1 = "Show1", Hide1 = "Hide1", Show2 = "Show2", Hide2 = "Hide2";

    /// <summary>The live lesson; none once it ended or its screen went.</summary>
    public static BuyHeroTutorial? Instance => SceneInstance<BuyHeroTutorial>.Current;

    public UIButton? btnBuy, btnSelect;
    /// <summary>The lesson's own copy of the card's dim layer, shown under the lifted button.</summary>
    public Transform? rectSetting;
    public Action? ClearAllPanel;
    public Action<string>? ShowTutorialBuy;

    Transform? parentBuy, parentSelect;
    int indexBuy, indexSelect;
    bool paging, ended;
    Action? buy, select;

    CardSelectCharacter? Card => GameObject.GetComponent<CardSelectCharacter>();

    public void Init(UIButton? btn, Transform? setting, UIButton? btnS)
    {
        SceneInstance<BuyHeroTutorial>.Claim(this);
        btnBuy = btn;
        btnSelect = btnS;
        BadLogic.bShowSetting = false;
        BadLogic.bShowFlashSale = false;
        // Under the hero screen, so the lesson goes with it when the player leaves the screen.
        var screen = Card?.manager?.Transform ?? Transform.Root;
        var overlay = Templates.Instantiate(UITutorialBuyHero.TemplatePath, screen);
        if (overlay is not null)
        {
            overlay.Name = "UITutorialBuyHero";
            overlay.Transform.SiblingIndex = 1;
        }
        Manager.Instance.HideWaiting();
        if (setting is RectTransform layer && layer.IsAlive() && layer.Parent is { } card) rectSetting = CopyLayer(layer, card);
        // Beside the card's own actions: the buttons still buy and select as they always do.
        btnBuy?.btn?.OnClick.AddListener(buy ??= ClickBuy);
        btnSelect?.btn?.OnClick.AddListener(select ??= OnClickSelect);
        if (btnBuy.IsAlive()) (parentBuy, indexBuy) = (btnBuy!.Transform.Parent, btnBuy.Transform.SiblingIndex);
        if (btnSelect.IsAlive()) (parentSelect, indexSelect) = (btnSelect!.Transform.Parent, btnSelect.Transform.SiblingIndex);
    }

    protected override void OnDestroy()
    {
        Unbind();
        SceneInstance<BuyHeroTutorial>.Release(this);
    }

    public void RegisterClearAllPanel(Action a) => ClearAllPanel = a;
    public void EndDrag(Action<string> a) => ShowTutorialBuy = a;

    /// <summary>The player reached for the cards: the row pages to this card, then its buy button is shown.</summary>
    public void ToCard()
    {
        if (paging || ended || Card is not { } card || card.manager is not { } m) return;
        paging = true;
        m.SelectPage((int)card.ID + 1, ShowButtonBuy);
    }

    public void ShowButtonBuy()
    {
        if (ended) return;
        Lift(btnBuy);
        rectSetting?.GameObject.SetActive(true);
        ShowTutorialBuy?.Invoke(Show1);
    }

    public void ClickBuy()
    {
        if (ended || TutorialData.bCompleteBuyHero) return;
        ShowTutorialBuy?.Invoke(Hide1);
        // The card asks first: the lesson points at the confirmation's yes.
        if (Card?.manager?.uiConfirmCharacter is { IsOpen: true } confirm && confirm.btnYes?.btn is { } yes)
            TutorialConfirmBuyHero.Open(confirm.Transform.Parent, yes);
    }

    /// <summary>The showcase of the bought hero: the lesson points at its OK, which leads on to the select step.</summary>
    public void ShowHero(UICharacterShow show)
    {
        if (ended || show.btnOk?.btn is not { } ok) return;
        TutorialCharacterShow.Open(show.Transform.Parent, ok);
    }

    public void ShowButtonSelect()
    {
        if (ended) return;
        PutBack(btnBuy, parentBuy, indexBuy);
        Lift(btnSelect);
        rectSetting?.GameObject.SetActive(true);
        ShowTutorialBuy?.Invoke(Show2);
    }

    public void OnClickSelect()
    {
        if (!TutorialData.bCompleteBuyHero) OnEndTutorial();
    }

    public void OnSkipTutorial() => OnEndTutorial();

    /// <summary>Once: the buttons back in place, the lesson stored done, its overlays and its dim gone.</summary>
    public void OnEndTutorial()
    {
        if (ended) return;
        ended = true;
        PutBack(btnBuy, parentBuy, indexBuy);
        PutBack(btnSelect, parentSelect, indexSelect);
        Unbind();
        TutorialData.bCompleteBuyHero = true;
        var clear = ClearAllPanel;
        ClearAllPanel = null;
        clear?.Invoke();
        if (rectSetting.IsAlive()) Destroy(rectSetting!.GameObject);
        // The opening hid the paging controls for the lesson.
        Card?.manager?.ShowControl();
        // The lesson is over: the hero screen and the flash sale no longer see one running.
        SceneInstance<BuyHeroTutorial>.Release(this);
        Destroy(this);
    }

    void Unbind()
    {
        if (buy is not null) btnBuy?.btn?.OnClick.RemoveListener(buy);
        if (select is not null) btnSelect?.btn?.OnClick.RemoveListener(select);
    }

    /// <summary>A copy of the card's dim layer, at its place and size, dark enough to set the lifted button apart; hidden.</summary>
    static Transform CopyLayer(RectTransform layer, Transform card)
    {
        var copy = UIBuild.Node(card, "rectSetting", Vector2.Zero, Vector2.Zero);
        copy.Set(layer.AnchorMin, layer.AnchorMax, layer.Pivot, layer.SizeDelta, layer.AnchoredPosition);
        var dim = copy.GameObject.AddComponent<Image>();
        dim.Color = UIStyle.Dim;
        dim.Shape = ImageShape.RoundedRect;
        dim.CornerRadius = 26;
        copy.GameObject.SetActive(false);
        return copy;
    }

    /// <summary>In front of the lesson's dim: under the dim's parent, last of its siblings, where it stood on screen.</summary>
    void Lift(UIButton? b)
    {
        if (!b.IsAlive() || !rectSetting.IsAlive()) return;
        var at = b!.Transform.Position;
        b.Transform.SetParent(rectSetting!.Parent, true);
        b.Transform.Position = at;
        b.Transform.SetAsLastSibling();
    }

    static void PutBack(UIButton? b, Transform? parent, int index)
    {
        if (!b.IsAlive() || !parent.IsAlive() || b!.Transform.Parent == parent) return;
        var at = b.Transform.Position;
        b.Transform.SetParent(parent, true);
        b.Transform.Position = at;
        b.Transform.SiblingIndex = index;
    }
}
