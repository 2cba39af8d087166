using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The arena pick-ups ("ItemPrefabs/ItemHealth" ...) and the fight HUD's item bar and buff lights.</summary>
public static class ItemTemplates
{
    public const float PickupRadius = 1.1f, PickupMass = 8f;
    public static readonly ItemType[] BarTypes = { ItemType.Health, ItemType.Shield, ItemType.Attack, ItemType.Weapon };
    public static readonly float[] BarCooldowns = { 8f, 12f, 15f, 10f };

    static readonly (string Name, TypeItem Type, Color Color)[] Pickups =
    {
        ("ItemHealth", TypeItem.HEALTH, new Color(0.35f, 0.95f, 0.45f)),
        ("ItemShield", TypeItem.SHIELD, new Color(0.35f, 0.85f, 1f)),
        ("ItemStrength", TypeItem.STRENGTH, new Color(1f, 0.42f, 0.2f)),
        ("ItemSpeed", TypeItem.SPEED, new Color(1f, 0.9f, 0.3f)),
    };

    public static void Register()
    {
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
        var col = new GameObject("collider");
        col.Transform.SetParent(root.Transform, false);
        col.AddComponent<CircleCollider2D>().Radius = PickupRadius;
        t._collider = col;
        var art = new GameObject("renderer");
        art.Transform.SetParent(root.Transform, false);
        var s = art.AddComponent<PowShape>();
        s.kind = PowShape.Kind.Orb; s.fill = color; s.accent = color; s.size = PickupRadius;
        t._renderer = art;
        t.hitEffect = EffectArt.Make(root.Transform, "hitEffect", PowArt.Burst(color, 30, 8f));
        return root;
    }

    /// <summary>The item bar at the bottom centre of the HUD, its four buttons named "btnItems_" and the kind.</summary>
    public static ItemControl BuildBar(RectTransform hud)
    {
        var bar = UIBuild.Node(hud, "ItemBar", new Vector2(0, 120), new Vector2(4 * 170, 170), new Vector2(0.5f, 0f));
        var control = bar.GameObject.AddComponent<ItemControl>();
        control.tHUD = bar.GameObject;
        control.parent = bar;
        control.typeItems = (ItemType[])BarTypes.Clone();
        control.durations = (float[])BarCooldowns.Clone();
        control.btnItems = new ButtonItem?[BarTypes.Length];
        control.numbers = new int[BarTypes.Length];
        control.sprs = new string?[] { GameIcons.Sword, GameIcons.Sword, GameIcons.Sword, GameIcons.Sword, GameIcons.Sword };
        for (int i = 0; i < BarTypes.Length; i++)
        {
            var type = BarTypes[i];
            var face = UIBuild.Box(bar, "btnItems_" + type, new Vector2(-255 + i * 170, 0), new Vector2(150, 150), UIStyle.PanelLight, radius: 30);
            face.OutlineColor = UIStyle.Ink; face.OutlineWidth = 4;
            var btn = face.GameObject.AddComponent<ButtonItem>();
            string icon = type switch { ItemType.Health => UIIcons.Heart, ItemType.Shield => UIIcons.Shield, ItemType.Attack => UIIcons.Plus, _ => GameIcons.Sword };
            var img = UIBuild.Icon(face.RectTransform, "icon", icon, Vector2.Zero, 96);
            img.RaycastTarget = false;
            if (type == ItemType.Weapon) control.imgsWp = new Image?[] { img };
            var cd = UIBuild.Box(face.RectTransform, "imgCD", Vector2.Zero, new Vector2(150, 150), new Color(0f, 0f, 0f, 0.55f), radius: 30);
            cd.Type = ImageType.Filled; cd.FillMethod = FillMethod.Vertical; cd.FillAmount = 0f; cd.RaycastTarget = false;
            btn.imgCD = cd;
            var lk = UIBuild.Box(face.RectTransform, "rectLock", Vector2.Zero, new Vector2(150, 150), new Color(0f, 0f, 0f, 0.2f), radius: 30);
            lk.RaycastTarget = false; lk.GameObject.SetActive(false);
            btn.rectLock = lk.GameObject;
            var count = UIBuild.Box(face.RectTransform, "rectCount", new Vector2(52, 52), new Vector2(56, 56), UIStyle.Primary, radius: 28);
            count.RaycastTarget = false;
            btn.rectCount = count.GameObject;
            btn.textCount = UIBuild.Title(count.RectTransform, "textItemCount", "0", Vector2.Zero, new Vector2(56, 56), UIStyle.Caption);
            var video = UIBuild.Box(face.RectTransform, "rectVideo", new Vector2(52, 52), new Vector2(60, 60), UIStyle.Secondary, radius: 30);
            video.RaycastTarget = false;
            var vi = UIBuild.Icon(video.RectTransform, "icon", UIIcons.Video, Vector2.Zero, 40);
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
        var row = UIBuild.Node(hud, "UIItem", new Vector2(60, -190), new Vector2(320, 70), new Vector2(0, 1), new Vector2(0, 0.5f));
        var ui = row.GameObject.AddComponent<UIItem>();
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
