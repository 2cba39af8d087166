using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The last-hit button ("UI/UILastHit") of the Pow lesson: a round button beside the joystick's opposite corner with
/// a draining ring for its countdown. Hidden until set up; a press hides it and calls its action.
/// </summary>
public sealed class UILastHit : Behaviour
{
    public const string TemplatePath = "UI/UILastHit";

    public RectTransform? rectbtn;
    /// <summary>[0] where the button stands when the joystick is on the left, [1] otherwise.</summary>
    public readonly RectTransform?[] rectsPos = new RectTransform?[2];
    public Image? imgCooldown;
    public Action? ac;

    Action? press;

    protected override void Start()
    {
        if (imgCooldown is not null) imgCooldown.FillAmount = 1f;
        HideButtonLastHit();
    }

    public void SetUp(Action action)
    {
        var at = SettingData.JoyLeft ? rectsPos[0] : rectsPos[1];
        if (rectbtn is not null && at is not null) rectbtn.Position = at.Position;
        ac = action;
        rectbtn?.GameObject.SetActive(true);
    }

    /// <summary>The button's press.</summary>
    public void LastHit()
    {
        HideButtonLastHit();
        ac?.Invoke();
    }

    public void Cooldown(float fill)
    {
        if (imgCooldown is not null) imgCooldown.FillAmount = fill;
    }

    public void HideButtonLastHit() => rectbtn?.GameObject.SetActive(false);

    public void ShowButton() => rectbtn?.SetAsLastSibling();

    public static GameObject Build()
    {
        var root = UIBuild.Fill(null!, "UILastHit");
        var ui = root.GameObject.AddComponent<UILastHit>();
        var posL = UIBuild.Node(root, "posRight", new Vector2(-260, 240), new Vector2(10, 10), new Vector2(1, 0));
        var posR = UIBuild.Node(root, "posLeft", new Vector2(260, 240), new Vector2(10, 10), new Vector2(0, 0));
        ui.rectsPos[0] = posL;
        ui.rectsPos[1] = posR;
        var btn = UIBuild.IconButton(root, "btnLastHit", GameIcons.Sword, new Vector2(-260, 240), 220, style: UIStyle.PrimaryButton, anchor: new Vector2(1, 0));
        ui.rectbtn = btn.RectTransform;
        var ring = UIBuild.Box(btn.RectTransform, "imgCooldown", Vector2.Zero, new Vector2(250, 250), UIStyle.Highlight);
        ring.Shape = ImageShape.Circle;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        ring.RectTransform.SetAsFirstSibling();
        ui.imgCooldown = ring;
        btn.OnClick.AddListener(ui.press ??= ui.LastHit);
        return root.GameObject;
    }
}
