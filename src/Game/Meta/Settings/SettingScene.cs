/*
 * Builds the settings overlay in code and hands the parts to the components that run it. Build
 * makes the canvas with SettingCantro on its root, then the settings popup with its rows and
 * links, then the news and info popups. The popups start hidden, and SettingCantro shows the
 * settings popup when it starts. The rows work on their own: SliderSimple, ButtonSettingSimple and
 * JoyPosCantro get their parts here, so a field left unset here stays null for them.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The overlay scene <c>Setting</c>: the settings popup (music and sound rows with their switches, vibration, the
/// joystick side) and its news and info popups. Switches are named "btn" + what they set; the joystick's touch
/// area is "drag".
/// </summary>
public static class SettingScene
{
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Left = new(0, 0.5f);
    /// <summary>The joystick knob's two places, from the switch's centre.</summary>
    const float KnobX = 62;

    /// <summary>
    /// SettingCantro's Start registers the buttons and shows the popup, skipping null fields
    /// without a word. Its fields must therefore all be filled by the end of this method, or a
    /// button stays dead.
    /// </summary>
    public static void Build(Scene scene)
    {
        MenuIcons.Ensure();
        var canvas = UIBuild.Canvas("Setting", CanvasOrder.Overlay);
        var root = canvas.RectTransform;
        var cantro = root.GameObject.AddComponent<SettingCantro>();

        var frame = PopupFrame.Build("UISetting", new Vector2(1300, 860), new Vector2(0, 20), parent: root, startHidden: true);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "SETTINGS", 1300, UIStyle.Secondary, UIStyle.SecondaryLip);
        // The popup component sits on the frame's own object, since SettingsPopup.Show turns on
        // the object it belongs to.
        var setting = frame.GameObject.AddComponent<UISetting>();
        setting.anim = frame.Animation;
        setting.btnExit = Close(c);
        cantro.uiSetting = setting;

        Volume(c, "Music", TypeSetting.Music, "MUSIC", MenuIcons.Music, 185);
        Volume(c, "Sound", TypeSetting.Sound, "SOUND", MenuIcons.Sound, 45);
        // The two 560 wide panels, centred at -300 and 300, cover -580 to -20 and 20 to 580, so
        // their outer edges line up with the 1160 wide volume rows above.
        Vibrate(c, new Vector2(-300, -95));
        Joystick(c, new Vector2(300, -95));

        // The four links are 270 wide and stand 300 apart, which leaves 30 between neighbours; a
        // fifth would need new places for all.
        cantro.btnNew = Link(c, "btnNew", "NEWS", UIIcons.Star, new Vector2(-450, 70), UIStyle.CoinButton);
        cantro.btnInfo = Link(c, "btnInfo", "INFO", UIIcons.Check, new Vector2(-150, 70), UIStyle.NeutralButton);
        cantro.btnCommunity = Link(c, "btnCommunity", "GROUP", GameIcons.Fighter, new Vector2(150, 70), UIStyle.SecondaryButton);
        cantro.btnRate = Link(c, "btnRate", "RATE US", UIIcons.Heart, new Vector2(450, 70), UIStyle.DangerButton);

        cantro.uINew = Note<UINew>(root, "UINew", "NEWS", "New heroes, new arenas and tougher modes are on their way. Thanks for fighting!");
        cantro.uiInfo = Note<UIInfo>(root, "UIInfo", "INFO", "Ragfight: a ragdoll arena fighter. Drag the joystick to move; your limbs do the rest.");
    }

    /// <summary>
    /// SettingsPopup registers its exit through a UIButton, so one is added to the button that the
    /// frame supplies.
    /// </summary>
    static UIButton Close(RectTransform c) => PopupFrame.CloseButton(c).GameObject.AddComponent<UIButton>();

    /// <summary>
    /// The type decides which stored volume SliderSimple reads and writes, while the name only
    /// labels the nodes, as in "Music" and "btnMusic".
    /// </summary>
    static void Volume(RectTransform c, string name, TypeSetting type, string caption, string icon, float y)
    {
        var row = UIBuild.Panel(c, name, new Vector2(0, y), new Vector2(1160, 120), UIStyle.InsetStyle);
        var r = row.RectTransform;
        UIBuild.Icon(r, "icon", icon, new Vector2(70, 0), 64, anchor: Left);
        UIBuild.Label(r, "caption", caption, new Vector2(230, 0), new Vector2(200, 60), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, anchor: Left);
        // The 0.8 is only a starting position: SliderSimple.Start replaces it with the stored
        // volume, so a stored 35 puts the slider at 0.35 and writes "35" into the empty value
        // label.
        var slider = UIBuild.Slider(r, "slider", new Vector2(40, 0), new Vector2(480, 64), 0.8f, UIStyle.Secondary);
        var value = UIBuild.Label(r, "textCur", "", new Vector2(330, 0), new Vector2(100, 60), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace);
        var s = row.GameObject.AddComponent<SliderSimple>();
        s.Type = type;
        s.slider = slider;
        s.textCur = value;
        // Configured as nothing: the switch takes its type from the slider row it stands in.
        Switch(r, "btn" + name, new Vector2(-110, 0), TypeSetting.None, new Vector2(1, 0.5f));
    }

    static void Vibrate(RectTransform c, Vector2 at)
    {
        var row = UIBuild.Panel(c, "Vibrate", at, new Vector2(560, 120), UIStyle.InsetStyle);
        // With the pivot at the left middle, the x of 40 is the caption's left edge, so its 260
        // width ends at 300 whatever the text.
        UIBuild.Label(row.RectTransform, "caption", "VIBRATE", new Vector2(40, 0), new Vector2(260, 60), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft,
            anchor: Left).RectTransform.Pivot = new Vector2(0, 0.5f);
        Switch(row.RectTransform, "btnVibrate", new Vector2(-110, 0), TypeSetting.Vibrate, new Vector2(1, 0.5f));
    }

    /// <summary>An on/off pill: "ON" in green, "OFF" in grey.</summary>
    static void Switch(RectTransform parent, string name, Vector2 at, TypeSetting type, Vector2 anchor)
    {
        var node = UIBuild.Node(parent, name, at, new Vector2(170, 80), anchor);
        // The clear image gives the button an area to be touched; the visible pills let touches
        // through to it.
        var hit = node.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        // Both pills lie on the same spot at the same size, so the switch has to show one and hide
        // the other.
        var on = Pill(node, "tOn", "ON", UIStyle.Success);
        var off = Pill(node, "tOff", "OFF", UIStyle.Neutral);
        var btn = node.GameObject.AddComponent<Button>();
        btn.TargetGraphic = hit;
        var sw = node.GameObject.AddComponent<ButtonSettingSimple>();
        sw.Type = type;
        sw.tOn = on;
        sw.tOff = off;
        sw.btn = btn;
    }

    static Transform Pill(RectTransform parent, string name, string text, Color color)
    {
        var p = UIBuild.Box(parent, name, Vector2.Zero, new Vector2(170, 80), color, anchor: null, radius: 40);
        p.OutlineColor = UIStyle.Ink;
        p.OutlineWidth = 4f;
        // A pill that caught touches would lie over the hit image and keep them from the button.
        p.RaycastTarget = false;
        UIBuild.Label(p.RectTransform, "text", text, Vector2.Zero, new Vector2(160, 70), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
        return p.Transform;
    }

    /// <summary>
    /// Lays out the track, the knob and the touch area above them, then joins them: a touch reaches
    /// JoypPosDrag, which calls JoyPosCantro.Click, which slides the knob. The whole track is one
    /// area, so a touch on either letter flips the side.
    /// </summary>
    static void Joystick(RectTransform c, Vector2 at)
    {
        var row = UIBuild.Panel(c, "JoyPos", at, new Vector2(560, 120), UIStyle.InsetStyle);
        var r = row.RectTransform;
        UIBuild.Label(r, "caption", "JOYSTICK", new Vector2(40, 0), new Vector2(240, 60), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft,
            anchor: Left).RectTransform.Pivot = new Vector2(0, 0.5f);
        var track = UIBuild.Box(r, "track", new Vector2(-140, 0), new Vector2(220, 80), UIStyle.Ink, anchor: new Vector2(1, 0.5f), radius: 40);
        UIBuild.Label(track.RectTransform, "left", "L", new Vector2(-KnobX, 0), new Vector2(60, 60), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        UIBuild.Label(track.RectTransform, "right", "R", new Vector2(KnobX, 0), new Vector2(60, 60), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        // The knob is 90 wide, so at 62 from the centre its edge reaches 107, just inside the
        // track's half width of 110. It is built at the left and JoyPosCantro.Start moves it to
        // the stored side.
        var knob = UIBuild.Box(track.RectTransform, "rectRoll", new Vector2(-KnobX, 0), new Vector2(90, 70), UIStyle.Coin, anchor: null, radius: 35);
        knob.OutlineColor = UIStyle.Ink;
        knob.OutlineWidth = 4f;
        knob.RaycastTarget = false;
        UIBuild.Icon(knob.RectTransform, "icon", GameIcons.Fighter, Vector2.Zero, 44, UIStyle.Ink);
        var dragArea = UIBuild.Fill(track.RectTransform, "drag");
        var hit = dragArea.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var relay = dragArea.GameObject.AddComponent<JoypPosDrag>();
        var joy = row.GameObject.AddComponent<JoyPosCantro>();
        joy.drag = relay;
        joy.rectRoll = knob.Transform;
        // The order is a rule: JoyPosCantro takes entry 0 for left and entry 1 for right, so
        // swapping them would show the wrong side. Both places are measured from the track's
        // centre, like the knob's first position.
        joy.listPos = [new Vector2(-KnobX, 0), new Vector2(KnobX, 0)];
        joy.fSpeed = 600f;
    }

    /// <summary>
    /// The returned UIButton is what SettingCantro registers its action on; without that
    /// registration the link does nothing.
    /// </summary>
    static UIButton Link(RectTransform c, string name, string caption, string icon, Vector2 at, ButtonStyle style)
    {
        var b = UIBuild.Button(c, name, caption, at, new Vector2(270, 110), style: style, icon: icon, anchor: Bottom);
        return b.GameObject.AddComponent<UIButton>();
    }

    /// <summary>
    /// Builds a hidden text popup of type T with its animation, exit button and version label,
    /// ready for SettingsPopup.Show.
    /// </summary>
    static T Note<T>(RectTransform root, string name, string title, string text) where T : SettingsPopup, new()
    {
        var frame = PopupFrame.Build(name, new Vector2(960, 620), parent: root, startHidden: true);
        var c = frame.Content;
        PopupFrame.Ribbon(c, title, 960, UIStyle.Primary, UIStyle.PrimaryLip);
        var body = UIBuild.Label(c, "text", text, new Vector2(0, 10), new Vector2(820, 220), fontSize: UIStyle.Body, face: UIStyle.BodyFace);
        body.Wrap = true;
        // Left empty here, because UINew and UIInfo write the version when they are shown.
        var version = UIBuild.Label(c, "textVersion", "", new Vector2(0, 60), new Vector2(600, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted,
            anchor: Bottom);
        var popup = frame.GameObject.AddComponent<T>();
        popup.anim = frame.Animation;
        popup.btnExit = Close(c);
        // The version label is not a field of SettingsPopup, so it is handed over by type; another
        // popup type would need its own branch or its label stays blank.
        if (popup is UINew n) n.textVersion = version;
        else if (popup is UIInfo i) i.textVersion = version;
        return popup;
    }
}
