using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The hero's two fight buttons: the weapon button (<c>btnWp</c>), shown while a free weapon is offered, drags a
/// hand to it; the attack button (<c>btnSkill</c>), shown from the fight's start, swings the arm nearer the enemy
/// and then rests for 4 s of game time while its fill runs down.
/// </summary>
public sealed class PlayerButtonConnect : Behaviour
{
    public const float Diameter = 150f;

    public ButtonSkill? btnWp;
    public ButtonSkill? btnSkill;
    public bool bBlockWp = true, bBlockSkill = true;
    public Image? imgFill;
    public float durationResetSkill = 4f;

    float timer;

    protected override void Start()
    {
        ShowSkill();
        HideButtonWeapon();
        if (imgFill is not null) imgFill.FillAmount = 0f;
        // Opposite the joystick.
        if (!SettingData.JoyLeft && Transform is RectTransform rt)
        {
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0);
            rt.AnchoredPosition = new Vector2(-rt.AnchoredPosition.X, rt.AnchoredPosition.Y);
        }
    }

    public void ShowSkill() { bBlockSkill = false; btnSkill?.Active(true); }
    public void HideSkill() { bBlockSkill = true; btnSkill?.Active(false); }
    public void ShowButtonWeapon() { bBlockWp = false; btnWp?.Active(true); }
    public void HideButtonWeapon() { bBlockWp = true; btnWp?.Active(false); }

    public void ClickWeapon()
    {
        if (bBlockWp) return;
        var pick = PlayerWeaponPick.Instance;
        pick?.Pick();
        pick?.Hide();
        HideButtonWeapon();
    }

    public void ClickAttackWeapon()
    {
        if (bBlockSkill) return;
        HideSkill();
        WeaponPlayerCantro.Instance?.Attack();
        timer = durationResetSkill;
        if (imgFill is not null) imgFill.FillAmount = 1f;
    }

    protected override void Update()
    {
        if (timer <= 0f) return;
        timer -= Time.DeltaTime;
        if (imgFill is not null) imgFill.FillAmount = timer / durationResetSkill;
        if (timer > 0f) return;
        timer = 0f;
        ShowSkill();
    }

    /// <summary>The two buttons, bottom right of the HUD: the attack button and the weapon button above it.</summary>
    public static PlayerButtonConnect Build(RectTransform hud)
    {
        UIIcons.Ensure();
        var panel = UIBuild.Node(hud, "PlayerButtonConnect", new Vector2(-230, 230), new Vector2(Diameter, Diameter), new Vector2(1, 0));
        var pbc = panel.GameObject.AddComponent<PlayerButtonConnect>();

        // The attack button: a dim face always, the lit face while usable, the cool-down over both.
        var skill = Round(panel, "btnSkill", Vector2.Zero, Diameter, UIStyle.PrimaryButton, out var skillButton);
        skillButton.OnClick.AddListener(pbc.ClickAttackWeapon);
        pbc.btnSkill = skill;
        var fill = UIBuild.Node(skill.Transform, "imgFill", Vector2.Zero, new Vector2(Diameter)).GameObject.AddComponent<Image>();
        fill.Shape = ImageShape.Circle;
        fill.Color = UIStyle.Ink.WithAlpha(0.55f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        pbc.imgFill = fill;

        // The weapon button: nothing at all until a weapon is offered.
        var wp = Round(panel, "btnWp", new Vector2(-30, Diameter + 50), Diameter * 0.85f, UIStyle.SecondaryButton, out var wpButton, dimBase: false);
        wpButton.OnClick.AddListener(pbc.ClickWeapon);
        pbc.btnWp = wp;
        return pbc;
    }

    static ButtonSkill Round(RectTransform parent, string name, Vector2 at, float d, ButtonStyle style, out Button button, bool dimBase = true)
    {
        var rt = UIBuild.Node(parent, name, at, new Vector2(d));
        if (dimBase)
        {
            var baseFace = rt.GameObject.AddComponent<Image>();
            baseFace.Shape = ImageShape.Circle;
            baseFace.Color = UIStyle.Neutral.WithAlpha(0.7f);
            baseFace.OutlineColor = UIStyle.Ink.WithAlpha(0.6f);
            baseFace.OutlineWidth = 3f;
        }
        var lit = UIBuild.Node(rt, "active", Vector2.Zero, new Vector2(d));
        var face = lit.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = style.Face;
        face.ShadowColor = style.Lip;
        face.ShadowOffset = new Vector2(0, -UIStyle.ButtonLip * 0.8f);
        face.OutlineColor = UIStyle.Ink.WithAlpha(0.85f);
        face.OutlineWidth = 4f;
        var icon = UIBuild.Node(lit, "Icon", Vector2.Zero, new Vector2(d * 0.55f)).GameObject.AddComponent<Image>();
        icon.SpriteName = GameIcons.Sword;
        icon.Color = style.Text;
        icon.RaycastTarget = false;
        if (!dimBase)
        {
            var plus = UIBuild.Node(lit, "Plus", new Vector2(d * 0.32f, d * 0.32f), new Vector2(d * 0.36f)).GameObject.AddComponent<Image>();
            plus.SpriteName = UIIcons.Plus;
            plus.Color = style.Text;
            plus.RaycastTarget = false;
        }
        button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var skill = rt.GameObject.AddComponent<ButtonSkill>();
        skill.active = lit.GameObject;
        return skill;
    }
}
