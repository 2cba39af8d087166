using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A lesson's dim over a popup with one of the popup's buttons lifted above it and a hand pushing at it: only
/// that button can be pressed. Pressing it runs the lesson's step and takes the overlay away, which lowers the
/// button again. The button keeps its own action.
/// </summary>
public abstract class TutorialButtonOverlay : Behaviour
{
    /// <summary>Where the hand stands under the button, and how far up it pushes.</summary>
    static readonly Vector2 HandAt = new(60, -185), HandTo = new(60, -105);

    public Button? btn;
    Canvas? lifted;
    HandBuyHero? hand;
    Action? press;

    public void Init(Button b)
    {
        btn = b;
        lifted = TutorialLift.Raise(b.Transform, CanvasOrder.PopupLifted);
        b.OnClick.AddListener(press ??= Pressed);
        // On the button, so it follows the popup's opening and draws above the dim with it.
        hand = BuyHeroConnect.Hand(b.Transform, HandAt, HandTo, 0f);
    }

    /// <summary>The lesson's step when the button is pressed; it takes the overlay away.</summary>
    protected abstract void Pressed();

    protected override void OnDestroy()
    {
        TutorialLift.Lower(lifted);
        if (press is not null) btn?.OnClick.RemoveListener(press);
        if (hand.IsAlive()) Destroy(hand!.GameObject);
    }

    /// <summary>Opens the overlay of <paramref name="path"/> in front of what <paramref name="parent"/> holds, on <paramref name="b"/>.</summary>
    protected static T? Open<T>(string path, Transform? parent, Button b) where T : TutorialButtonOverlay
    {
        var go = Templates.Instantiate(path, parent);
        if (go?.GetComponent<T>() is not { } overlay) { Log.Error("Buy-hero lesson: no overlay " + path); return null; }
        go.Transform.SetAsLastSibling();
        overlay.Init(b);
        return overlay;
    }

    /// <summary>
    /// The dim and a hint bubble beside the popup, on a canvas over the popups of the screen. Without
    /// <paramref name="dim"/> the layer still keeps the pointer from the rest but lets the popup show in full.
    /// </summary>
    protected static GameObject Build<T>(string name, string text, bool dim = true) where T : TutorialButtonOverlay, new()
    {
        var canvas = UIBuild.Canvas(name, CanvasOrder.PopupTutorial);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        root.Stretch();
        var bg = UIBuild.Dim(root, "bg");
        if (!dim) bg.Color = Color.Clear;
        BuyHeroConnect.Bubble(root, text, new Vector2(710, -120), width: 420);
        root.GameObject.AddComponent<T>();
        return root.GameObject;
    }
}
