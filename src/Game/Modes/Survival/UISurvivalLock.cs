/*
 * Tells the player that survival is still locked, with a single button to dismiss the notice.
 * Build assembles the panel and fills the fields, Awake wires the button, Start plays the sound
 * and opening animation, and a click ends in the inherited Hide.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The survival button's popup while the mode is still locked.</summary>
public sealed class UISurvivalLock : OneShotPopup
{
    public const string TemplatePath = "UI/UISurvivalLock";

    public Button? btnExit;

    Action? exit;

    /// <summary>
    /// Reads btnExit just once, so a button assigned after this runs gets no listener.
    /// </summary>
    protected override void Awake() => btnExit?.OnClick.AddListener(exit ??= Exit);

    protected override void Start()
    {
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
    }

    public void Exit() => Hide();

    public static GameObject Build()
    {
        var size = new Vector2(820, 620);
        var frame = PopupFrame.Build("UISurvivalLock", size, new Vector2(0, 10), CanvasOrder.Popup);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "SURVIVAL", size.X, UIStyle.Danger, UIStyle.DangerLip);
        var ui = frame.GameObject.AddComponent<UISurvivalLock>();
        var halo = UIBuild.Box(c, "halo", new Vector2(0, 60), new Vector2(190, 190), UIStyle.PanelInset);
        halo.Shape = ImageShape.Circle; halo.RaycastTarget = false;
        // Shares the halo's centre; at 130 inside 190 it leaves a 30-unit rim.
        UIBuild.Icon(c, "lock", UIIcons.Lock, new Vector2(0, 60), 130, UIStyle.TextMuted);
        // The level is plain text, not read from the unlock rule, so change both together.
        PopupFrame.Caption(c, "textInfo", "Reach level 15 of the campaign to unlock!", -395, UIStyle.Body - 6, UIStyle.Text);
        ui.btnExit = UIBuild.Button(c, "btnExit", "OK", new Vector2(0, 40), new Vector2(300, 116), style: UIStyle.PrimaryButton, icon: UIIcons.Check, anchor: new Vector2(0.5f, 0));
        ui.animPop = frame.Animation!;
        return frame.GameObject;
    }
}
