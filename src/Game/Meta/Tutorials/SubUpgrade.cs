using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The lose screen's hint toward the upgrade or the heroes, with its skip button.</summary>
public sealed class SubUpgrade : Behaviour
{
    public const string UpgradePath = "Tutorial/rectSubUpgrade";
    public const string BuyHeroPath = "Tutorial/rectSubBuyHero";

    public Button? btnSkip;
    Action? skip;

    protected override void Start() => btnSkip?.OnClick.AddListener(skip ??= ClickSkip);

    public void ClickSkip()
    {
        TutorialLoseUpgrade.Instance?.SkipTutorial();
        Destroy(GameObject);
    }

    public static GameObject BuildUpgrade() => Build("rectSubUpgrade", "UPGRADE YOUR HERO TO WIN", new Vector2(-382, -170));

    public static GameObject BuildBuyHero() => Build("rectSubBuyHero", "A NEW HERO CAN WIN IT", new Vector2(0, -300));

    /// <summary>A dim layer with a bubble pointing at the button the screen lifts above it.</summary>
    static GameObject Build(string name, string text, Vector2 at)
    {
        var canvas = UIBuild.Canvas(name, CanvasOrder.Tutorial + CanvasOrder.Popup);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        root.Stretch();
        UIBuild.Dim(root, "bg");
        var ui = root.GameObject.AddComponent<SubUpgrade>();
        var bubble = UIBuild.Box(root, "rect", at, new Vector2(700, 120), UIStyle.Coin, anchor: null, radius: 36);
        bubble.OutlineColor = UIStyle.Ink;
        bubble.OutlineWidth = 6f;
        bubble.RaycastTarget = false;
        UIBuild.Label(bubble.RectTransform, "text", text, Vector2.Zero, new Vector2(660, 100), fontSize: UIStyle.Caption + 6, face: UIStyle.TitleFace, color: UIStyle.TextDark);
        ui.btnSkip = UIBuild.Button(root, "btnSkip", "SKIP", new Vector2(0, 300), new Vector2(240, 90), style: UIStyle.SecondaryButton);
        return root.GameObject;
    }
}
