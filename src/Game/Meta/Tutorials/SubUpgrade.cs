using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The lose screen's hint toward the upgrade or the heroes, with its skip button: a dim over the screen with the
/// button it points at lifted above it and a hand pushing at that button, which stays pressable.
/// </summary>
public sealed class SubUpgrade : Behaviour
{
    public const string UpgradePath = "Tutorial/rectSubUpgrade";
    public const string BuyHeroPath = "Tutorial/rectSubBuyHero";
    /// <summary>Where the hand stands under the button, and how far up it pushes.</summary>
    static readonly Vector2 HandAt = new(60, -175), HandTo = new(60, -100);

    public Button? btnSkip;
    Action? skip;
    Canvas? lifted;
    HandBuyHero? hand;

    protected override void Start() => btnSkip?.OnClick.AddListener(skip ??= ClickSkip);

    /// <summary>Lifts the screen's <paramref name="button"/> above the dim, with the hand at it, until the hint goes.</summary>
    public void Point(Transform button)
    {
        lifted = TutorialLift.Raise(button, CanvasOrder.PopupLifted);
        hand = BuyHeroConnect.Hand(button, HandAt, HandTo, 0f);
    }

    public void ClickSkip()
    {
        TutorialLoseUpgrade.Instance?.SkipTutorial();
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        TutorialLift.Lower(lifted);
        if (hand.IsAlive()) Destroy(hand!.GameObject);
    }

    // Beside the lose screen, level with the upgrade button, and above the skip for the heroes button.
    public static GameObject BuildUpgrade() => Build("rectSubUpgrade", "UPGRADE YOUR HERO TO WIN", new Vector2(-735, -165));

    public static GameObject BuildBuyHero() => Build("rectSubBuyHero", "A NEW HERO CAN WIN IT", new Vector2(735, -150));

    static GameObject Build(string name, string text, Vector2 at)
    {
        var canvas = UIBuild.Canvas(name, CanvasOrder.PopupTutorial);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        root.Stretch();
        UIBuild.Dim(root, "bg");
        var ui = root.GameObject.AddComponent<SubUpgrade>();
        var bubble = BuyHeroConnect.Bubble(root, text, at, width: 400);
        bubble.GameObject.Name = "rect";
        ui.btnSkip = UIBuild.Button(root, "btnSkip", "SKIP", new Vector2(-170, 110), new Vector2(240, 90), style: UIStyle.NeutralButton, anchor: new Vector2(1, 0));
        return root.GameObject;
    }
}
