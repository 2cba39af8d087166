/*
 * Shows a milestone's reward in a popup. SetupReward stores the type and value and schedules Show
 * after ShowDelay; Show activates the popup and plays the opening animation, and ShowReward then
 * starts the box animation and drops the waiting overlay. The stored type and value are only
 * handed on to that box animation. Both buttons end in Hide, and OnClosing asks LevelRewardManager
 * to close the box's effect. Build creates the object tree and wires the fields that the other
 * methods read.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A milestone's reward popup: the box, what it held and, at a hero milestone, the hero now open to unlock.</summary>
public sealed class UILevelReward : OneShotPopup
{
    public const string TemplatePath = "UI/UILevelReward";
    public const float ShowDelay = 0.25f;

    public UIButton? btnOK, btnExit;
    public BoxGiftAnim? boxGifAnim;
    public TypeReward typeReward;
    public int ValueReward;
    public Transform? rectHero, rectPlus;
    public HeroFigure? imgHero;

    protected override void Start()
    {
        btnOK?.Register(ClickOk);
        btnExit?.Register(ClickExit);
    }

    /// <summary>
    /// Hides the hero and the plus sign, so a popup set up without a hero shows only the box. The
    /// type and value must be stored before the delay ends, because ShowReward reads them from the
    /// fields.
    /// </summary>
    public void SetupReward(TypeReward type, int value)
    {
        typeReward = type;
        ValueReward = value;
        rectHero?.GameObject.SetActive(false);
        rectPlus?.GameObject.SetActive(false);
        TaskUtil.Schedule(this, Show, ShowDelay);
    }

    public void SetupReward(TypeReward type, int value, string idHero)
    {
        // Runs first because it hides the hero and the plus sign; the two lines below turn them
        // back on for a hero milestone.
        SetupReward(type, value);
        rectHero?.GameObject.SetActive(true);
        rectPlus?.GameObject.SetActive(true);
        // One leading capital C is cut off before parsing: "C12" gives "12" and loads hero 12, and
        // a plain "12" gives the same. An id that still isn't a whole number leaves the figure as
        // it was, though the hero panel stays visible.
        var n = idHero.StartsWith('C') ? idHero[1..] : idHero;
        if (imgHero.IsAlive() && int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)) RollSkin.Fit(imgHero!, CharacterUI.Load(h).Spr);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        // With a live animation, ShowReward waits for its callback; without one it runs at once,
        // so the waiting overlay is dropped on both paths.
        if (animPop.IsAlive()) animPop!.show(ShowReward);
        else ShowReward();
    }

    public void ShowReward()
    {
        boxGifAnim?.PlayAnim(typeReward, ValueReward);
        Manager.Instance.HideWaiting();
    }

    public void ClickOk() => Hide();
    public void ClickExit() => Hide();

    /// <summary>The box's sparkles end with it.</summary>
    protected override void OnClosing() => LevelRewardManager.Instance?.CloseEffect(boxGifAnim?.effect);

    public Transform? GetBoxGif() => boxGifAnim?.Transform;

    public static GameObject Build()
    {
        UIIcons.Ensure();
        var frame = PopupFrame.Build("UILevelReward", new Vector2(900, 820));
        var c = frame.Content;
        var ui = frame.GameObject.AddComponent<UILevelReward>();
        ui.animPop = frame.Animation;
        PopupFrame.Ribbon(c, "MILESTONE", 900, UIStyle.Primary, UIStyle.PrimaryLip);

        var holder = UIBuild.Node(c, "boxGif", new Vector2(0, 20), new Vector2(400, 400));
        var anim = holder.GameObject.AddComponent<BoxGiftAnim>();
        ui.boxGifAnim = anim;
        var box = UIBuild.Node(holder, "box", new Vector2(0, -40), new Vector2(260, 200));
        var body = UIBuild.Box(box, "body", new Vector2(0, -20), new Vector2(240, 160), UIStyle.Primary, radius: 18);
        body.OutlineColor = UIStyle.Ink; body.OutlineWidth = 6f; body.RaycastTarget = false;
        UIBuild.Box(box, "band", new Vector2(0, -20), new Vector2(40, 160), UIStyle.Coin).RaycastTarget = false;
        var lid = UIBuild.Box(box, "lid", new Vector2(0, 70), new Vector2(280, 60), UIStyle.PrimaryLip, radius: 14);
        lid.OutlineColor = UIStyle.Ink; lid.OutlineWidth = 6f; lid.RaycastTarget = false;
        // Parented to the lid, not to the box, so this piece of ribbon moves with the lid when the
        // lid is animated.
        UIBuild.Box(lid.RectTransform, "band", Vector2.Zero, new Vector2(40, 60), UIStyle.Coin).RaycastTarget = false;
        anim.box = box;
        anim.lid = lid.RectTransform;

        // A child of the holder beside the box, so moving or scaling the box leaves the reward
        // text alone.
        var reward = UIBuild.Node(holder, "rectReward", new Vector2(0, 130), new Vector2(400, 130));
        anim.rectReward = reward;
        (anim.rectGold, anim.textGold) = Kind(reward, "rectGold", GameIcons.Coin, UIStyle.Coin);
        (anim.rectGem, anim.textGem) = Kind(reward, "rectGem", GameIcons.Gem, UIStyle.Gem);
        (anim.rectExp, anim.textExp) = Kind(reward, "rectExp", UIIcons.Star, UIStyle.Star);
        (anim.rectStamina, anim.textStamina) = Kind(reward, "rectStamina", UIIcons.Play, UIStyle.Success);

        var hero = UIBuild.Node(c, "rectHero", new Vector2(300, 40), new Vector2(220, 300));
        var halo = UIBuild.Box(hero, "halo", Vector2.Zero, new Vector2(220, 220), UIStyle.Secondary.WithAlpha(0.25f));
        halo.Shape = ImageShape.Circle; halo.RaycastTarget = false;
        ui.imgHero = UIBuild.Node(hero, "imgHero", Vector2.Zero, new Vector2(170, 220)).GameObject.AddComponent<HeroFigure>();
        UIBuild.Label(hero, "caption", "NEW HERO!", new Vector2(0, -140), new Vector2(240, 40), fontSize: UIStyle.Small, face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: UIStyle.Coin);
        ui.rectHero = hero;
        ui.rectPlus = UIBuild.Title(c, "rectPlus", "+", new Vector2(170, 40), new Vector2(80, 80), UIStyle.Title).Transform;
        hero.GameObject.SetActive(false);
        ui.rectPlus.GameObject.SetActive(false);

        var ok = UIBuild.Button(c, "btnOK", "OK", new Vector2(0, 90), new Vector2(380, 120), style: UIStyle.SuccessButton, icon: UIIcons.Check, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(ok.RectTransform);
        // The popup and the box animation hold the same button component, so a block or a handler
        // set by one applies to the other as well. The exit button below is shared in the same
        // way.
        ui.btnOK = anim.btnOk = ok.GameObject.AddComponent<UIButton>();
        var exit = PopupFrame.CloseButton(c);
        UIButton.BuildVeil(exit.RectTransform);
        ui.btnExit = anim.btnExit = exit.GameObject.AddComponent<UIButton>();
        return frame.GameObject;
    }

    /// <summary>
    /// Builds one reward row, an icon with an empty amount label, and returns it hidden. The four
    /// kinds share one parent area and would overlap if shown together.
    /// </summary>
    static (Transform rect, Label text) Kind(RectTransform parent, string name, string icon, Color tint)
    {
        var rect = UIBuild.Fill(parent, name);
        // Only the star and play icons take the tint; the coin and the gem get null here, while
        // the label is tinted for all four.
        UIBuild.Icon(rect, "icon", icon, new Vector2(-90, 0), 100, icon == UIIcons.Star || icon == UIIcons.Play ? tint : null).RaycastTarget = false;
        var t = UIBuild.Label(rect, "text", "", new Vector2(60, 0), new Vector2(260, 100), fontSize: UIStyle.Title, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, color: tint);
        t.OutlineColor = UIStyle.Ink; t.OutlineWidth = 5f;
        rect.GameObject.SetActive(false);
        return (rect, t);
    }
}
