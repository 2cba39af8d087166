/*
 * Assembles in code the arena pick-ups and two pieces of the fight HUD. Register hands Templates
 * one factory per row of the Pickups table, and each factory calls Pickup, which wires a body,
 * collider, look and hit effect into a TemScript. BuildBar and BuildLights create their nodes
 * under the given HUD rect, fill the fields of an ItemControl or a UIItem and return that
 * component. The builders only construct and connect; behaviour during the fight is left to those
 * components.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The arena pick-ups ("ItemPrefabs/ItemHealth" ...) and the fight HUD's item bar and buff lights.</summary>
public static class ItemTemplates
{
    public const float PickupRadius = 1.1f, PickupMass = 8f;
    /// <summary>An item button's side and the step between buttons, in canvas units.</summary>
    const float Side = 120f, Pitch = 136f;
    public static readonly ItemType[] BarTypes = { ItemType.Health, ItemType.Shield, ItemType.Attack, ItemType.Weapon };
    /// <summary>
    /// Runs parallel to BarTypes: index 1 pairs Shield with 12. BuildBar copies both arrays into
    /// the control, so a new kind needs an entry at the same index in each.
    /// </summary>
    public static readonly float[] BarCooldowns = { 8f, 12f, 15f, 10f };

    /// <summary>
    /// The name serves twice, as the end of the template path and as the root object's name; the
    /// colour tints both the orb and its pick-up burst.
    /// </summary>
    static readonly (string Name, TypeItem Type, Color Color)[] Pickups =
    {
        ("ItemHealth", TypeItem.HEALTH, new Color(0.35f, 0.95f, 0.45f)),
        ("ItemShield", TypeItem.SHIELD, new Color(0.35f, 0.85f, 1f)),
        ("ItemStrength", TypeItem.STRENGTH, new Color(1f, 0.42f, 0.2f)),
        ("ItemSpeed", TypeItem.SPEED, new Color(1f, 0.9f, 0.3f)),
    };

    public static void Register()
    {
        // The loop variables are new for each row, so every factory keeps its own name, type and
        // colour even though it runs later than this loop.
        foreach (var (name, type, color) in Pickups)
            Templates.Register(ItemManager.PathPrefix + name, () => Pickup(name, type, color));
    }

    static GameObject Pickup(string name, TypeItem type, Color color)
    {
        var root = new GameObject(name);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.Mass = PickupMass;
        var t = root.AddComponent<TemScript>();
        t.typeItem = type;
        t.rg2d = rb;
        // Collider and renderer sit on children of their own so that TemScript can switch them off
        // on pick-up while the root stays active.
        var col = new GameObject("collider");
        col.Transform.SetParent(root.Transform, false);
        col.AddComponent<CircleCollider2D>().Radius = PickupRadius;
        t._collider = col;
        var art = new GameObject("renderer");
        art.Transform.SetParent(root.Transform, false);
        var s = art.AddComponent<PowShape>();
        s.kind = PowShape.Kind.Orb; s.fill = color; s.accent = color; s.size = PickupRadius;
        t._renderer = art;
        // Parented to the root rather than to the renderer child, because PickItem hides the
        // renderer right after starting this burst.
        t.hitEffect = EffectArt.Make(root.Transform, "hitEffect", PowArt.Burst(color, 30, 8f));
        return root;
    }

    /// <summary>The item bar at the bottom centre of the HUD, its four buttons named "btnItems_" and the kind.</summary>
    public static ItemControl BuildBar(RectTransform hud)
    {
        // A column down the left edge, between the pause button and the joystick.
        var bar = UIBuild.Node(hud, "ItemBar", new Vector2(100, -300), new Vector2(Side, 4 * Pitch), new Vector2(0, 1), new Vector2(0.5f, 1f));
        var control = bar.GameObject.AddComponent<ItemControl>();
        control.tHUD = bar.GameObject;
        control.parent = bar;
        // Cloned so that a change to the control's arrays leaves the shared static tables as they
        // were.
        control.typeItems = (ItemType[])BarTypes.Clone();
        control.durations = (float[])BarCooldowns.Clone();
        control.btnItems = new ButtonItem?[BarTypes.Length];
        control.numbers = new int[BarTypes.Length];
        control.sprs = new string?[] { GameIcons.Sword, GameIcons.Sword, GameIcons.Sword, GameIcons.Sword, GameIcons.Sword };
        for (int i = 0; i < BarTypes.Length; i++)
        {
            var type = BarTypes[i];
            // Buttons stack downwards: the centres lie at y = -60, -196, -332 and -468, which
            // leaves 16 units between neighbours. The last one ends at -528, inside the bar's
            // height of 544.
            var face = UIBuild.Box(bar, "btnItems_" + type, new Vector2(0, -Side / 2f - i * Pitch), new Vector2(Side, Side), UIStyle.PanelLight, new Vector2(0.5f, 1f), radius: 26);
            face.OutlineColor = UIStyle.Ink; face.OutlineWidth = 4;
            var btn = face.GameObject.AddComponent<ButtonItem>();
            // Weapon takes the default arm, as would any kind added to BarTypes without its own
            // icon here.
            string icon = type switch { ItemType.Health => UIIcons.Heart, ItemType.Shield => UIIcons.Shield, ItemType.Attack => UIIcons.Plus, _ => GameIcons.Sword };
            var img = UIBuild.Icon(face.RectTransform, "icon", icon, Vector2.Zero, 76, tint: type == ItemType.Attack ? new Color(1f, 0.55f, 0.2f) : null);
            img.RaycastTarget = false;
            // Only the weapon button's icon is handed to the control.
            if (type == ItemType.Weapon) control.imgsWp = new Image?[] { img };
            var cd = UIBuild.Box(face.RectTransform, "imgCD", Vector2.Zero, new Vector2(Side, Side), new Color(0f, 0f, 0f, 0.55f), radius: 26);
            // The cooldown shade starts at fill 0, so it covers nothing yet. Like the other
            // overlays it is no raycast target, which leaves the pointer to the button's face
            // beneath.
            cd.Type = ImageType.Filled; cd.FillMethod = FillMethod.Vertical; cd.FillAmount = 0f; cd.RaycastTarget = false;
            btn.imgCD = cd;
            var lk = UIBuild.Box(face.RectTransform, "rectLock", Vector2.Zero, new Vector2(Side, Side), new Color(0f, 0f, 0f, 0.2f), radius: 26);
            lk.RaycastTarget = false; lk.GameObject.SetActive(false);
            btn.rectLock = lk.GameObject;
            var count = UIBuild.Box(face.RectTransform, "rectCount", new Vector2(42, 42), new Vector2(46, 46), UIStyle.Primary, radius: 23);
            count.RaycastTarget = false;
            btn.rectCount = count.GameObject;
            btn.textCount = UIBuild.Title(count.RectTransform, "textItemCount", "0", Vector2.Zero, new Vector2(46, 46), UIStyle.Caption);
            // Shares the corner position (42, 42) with the count badge, so it starts hidden and
            // the count shows first.
            var video = UIBuild.Box(face.RectTransform, "rectVideo", new Vector2(42, 42), new Vector2(50, 50), UIStyle.Secondary, radius: 25);
            video.RaycastTarget = false;
            var vi = UIBuild.Icon(video.RectTransform, "icon", UIIcons.Video, Vector2.Zero, 32);
            vi.RaycastTarget = false;
            video.GameObject.SetActive(false);
            btn.rectVideo = video.GameObject;
            control.btnItems[i] = btn;
        }
        return control;
    }

    /// <summary>The row of buff lights under the hero's health bar.</summary>
    public static UIItem BuildLights(RectTransform hud)
    {
        var row = UIBuild.Node(hud, "UIItem", new Vector2(190, -200), new Vector2(320, 70), new Vector2(0, 1), new Vector2(0, 0.5f));
        var ui = row.GameObject.AddComponent<UIItem>();
        // Makes one light, hidden until UIItem.Active turns it on. The index sets the place in the
        // row: x = 35, 115, 195 and 275, so lights 64 wide stand 16 apart.
        GameObject Light(string name, string icon, int i, Color c)
        {
            var b = UIBuild.Box(row, name, new Vector2(35 + i * 80, 0), new Vector2(64, 64), c, radius: 32);
            b.RaycastTarget = false;
            var ic = UIBuild.Icon(b.RectTransform, "icon", icon, Vector2.Zero, 44);
            ic.RaycastTarget = false;
            b.GameObject.SetActive(false);
            return b.GameObject;
        }
        ui.activeATK = Light("activeATK", GameIcons.Sword, 0, new Color(1f, 0.42f, 0.2f));
        ui.activeDEF = Light("activeDEF", UIIcons.Shield, 1, new Color(0.35f, 0.85f, 1f));
        ui.activeSPD = Light("activeSPD", UIIcons.Play, 2, new Color(1f, 0.9f, 0.3f));
        ui.activeHP = Light("activeHP", UIIcons.Heart, 3, new Color(0.35f, 0.95f, 0.45f));
        return ui;
    }
}
