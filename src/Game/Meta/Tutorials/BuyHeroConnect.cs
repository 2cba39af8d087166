using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The buy-hero lesson's hints in front of the hero screen: step 0 asks for a swipe over the cards (a drag or a
/// tap there counts), step 1 points at the buy button, step 2 at the select button; the skip ends the lesson.
/// Only the swipe area of step 0 and the skip take the pointer, so the lifted buttons stay touchable.
/// </summary>
public sealed class BuyHeroConnect : Behaviour, IDragHandler, IPointerClickHandler
{
    public const string TemplatePath = "Tutorial/UITutorialBuyHeroConnect";

    public Transform[] rects = [];
    public UIButton? btnSkip;
    Action? OnSkip;
    Action? clear, skip;
    Action<string>? show;
    bool done;

    protected override void Start()
    {
        if (BuyHeroTutorial.Instance is { } lesson) lesson.RegisterClearAllPanel(clear ??= ClearAllPanel);
        for (int i = 0; i < rects.Length; i++) Step(i, i == 0);
        btnSkip?.Register(skip ??= ClickSkip);
    }

    public void RegisterSkip(Action a) => OnSkip = a;

    void Step(int i, bool on)
    {
        if (i < rects.Length && rects[i].IsAlive()) rects[i].GameObject.SetActive(on);
    }

    bool Shown(int i) => i < rects.Length && rects[i].IsAlive() && rects[i].GameObject.ActiveSelf;

    // Only step 0's swipe area takes the pointer among the hints, so these come from it.
    void IDragHandler.OnDrag(PointerEventData e) { if (Shown(0)) OnDrag(); }
    void IPointerClickHandler.OnPointerClick(PointerEventData e) { if (Shown(0)) OnDrag(); }

    /// <summary>The player went for the cards: the swipe hint goes and the row brings the lesson's card to the middle.</summary>
    public void OnDrag()
    {
        Step(0, false);
        if (BuyHeroTutorial.Instance is not { } lesson) return;
        lesson.EndDrag(show ??= ShowBuy);
        lesson.ToCard();
    }

    public void ShowBuy(string show)
    {
        switch (show)
        {
            case BuyHeroTutorial.Show1: Step(1, true); break;
            case BuyHeroTutorial.Hide1: Step(1, false); break;
            case BuyHeroTutorial.Show2: Step(2, true); break;
            case BuyHeroTutorial.Hide2: Step(2, false); break;
        }
    }

    public void ClickSkip()
    {
        AudioUIManager.Instance?.Play("UI_Tutorial_Click");
        TutorialData.bCompleteBuyHero = true;
        // The lesson's end clears this overlay (and its holder) once; without a lesson it goes by itself.
        if (BuyHeroTutorial.Instance is { } lesson) lesson.OnEndTutorial();
        ClearAllPanel();
    }

    public void ClearAllPanel()
    {
        if (done) return;
        done = true;
        TutorialData.bCompleteBuyHero = true;
        OnSkip?.Invoke();
        Destroy(GameObject);
    }

    /// <summary>The hints stand low on the left, clear of the cards, the quick hero bar and the skip.</summary>
    static readonly Vector2 BubbleAt = new(-650, -400);
    const float BubbleWidth = 520;
    /// <summary>The hand under a card button, and how far it pushes up: its fingertip stops at the button's edge.</summary>
    static readonly Vector2 HandBelow = new(30, -175), HandUp = new(30, -95);

    static readonly string[] Texts = ["SWIPE TO MEET THE NEXT HERO", "YOU CAN AFFORD THIS HERO: BUY IT!", "NOW SELECT YOUR NEW HERO"];

    public static GameObject Build()
    {
        var canvas = UIBuild.Canvas("UITutorialBuyHeroConnect", CanvasOrder.Tutorial);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        root.Stretch();
        var ui = root.GameObject.AddComponent<BuyHeroConnect>();
        var steps = new Transform[Texts.Length];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = UIBuild.Fill(root, "rect" + i.ToString(CultureInfo.InvariantCulture));

        // Step 0: the swipe area over the card row, the hand sliding from the next card towards the middle.
        var swipe = UIBuild.Node(steps[0], "swipe", HeroesContent.RowAt, new Vector2(1500, 700)).GameObject.AddComponent<Image>();
        swipe.Color = Color.Clear;
        Bubble(steps[0], Texts[0], BubbleAt, BubbleWidth);
        Hand(steps[0], HeroesContent.RowAt + new Vector2(430, -60), HeroesContent.RowAt + new Vector2(40, -60), 0f);

        // Steps 1 and 2: the hand below the lifted button, pushing up at it.
        Bubble(steps[1], Texts[1], BubbleAt, BubbleWidth);
        Hand(steps[1], HeroesContent.CentreBuyAt + HandBelow, HeroesContent.CentreBuyAt + HandUp, 0f);
        Bubble(steps[2], Texts[2], BubbleAt, BubbleWidth);
        Hand(steps[2], HeroesContent.CentreSelectAt + HandBelow, HeroesContent.CentreSelectAt + HandUp, 0f);
        ui.rects = steps;

        var skipButton = UIBuild.Button(root, "btnSkip", "SKIP", new Vector2(-170, 110), new Vector2(240, 90), UIStyle.NeutralButton, anchor: new Vector2(1, 0));
        ui.btnSkip = skipButton.GameObject.AddComponent<UIButton>();
        return root.GameObject;
    }

    /// <summary>A hint bubble: the tutorials' warm box with its dark text. It lets the pointer through.</summary>
    internal static Image Bubble(Transform parent, string text, Vector2 at, float width = 560)
    {
        var bubble = UIBuild.Box(parent, "bubble", at, new Vector2(width, 150), UIStyle.Coin, radius: 36);
        bubble.OutlineColor = UIStyle.Ink;
        bubble.OutlineWidth = 6f;
        bubble.ShadowColor = UIStyle.CoinDark;
        bubble.ShadowOffset = new Vector2(0, -10);
        bubble.RaycastTarget = false;
        var l = UIBuild.Label(bubble.RectTransform, "text", text, Vector2.Zero, new Vector2(width - 50, 130), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace,
            color: UIStyle.TextDark);
        l.ShrinkToFit = true;
        return bubble;
    }

    /// <summary>A pointing hand that slides from <paramref name="at"/> to <paramref name="to"/> and back.</summary>
    internal static HandBuyHero Hand(Transform parent, Vector2 at, Vector2 to, float degrees)
    {
        var icon = UIBuild.Icon(parent, "hand", GameIcons.Hand, at, 120);
        icon.RaycastTarget = false;
        icon.Transform.LocalRotation = degrees;
        var hand = icon.GameObject.AddComponent<HandBuyHero>();
        hand.target = to;
        return hand;
    }
}
