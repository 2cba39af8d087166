using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Builds the toast lane in the shared look: a canvas of its own above the screens, with a coin, health,
/// shield and attack slot side by side in the upper middle, each an icon and a number in the black face.
/// Shield and attack gains are told by colour, coins and health by their own coloured icons.
/// </summary>
public static class ToastLane
{
    /// <summary>Above every screen and popup.</summary>
    public const int SortingOrder = CanvasOrder.Toast;

    static readonly string[] SlotNames = { "coin", "health", "shield", "attack" };
    static readonly string[] Icons = { GameIcons.Coin, UIIcons.Heart, UIIcons.Shield, GameIcons.Sword };

    public static UIToast Build(Transform parent)
    {
        var root = UIBuild.Canvas("uIToast", SortingOrder);
        root.GameObject.SetActive(false);
        root.Transform.SetParent(parent, false);
        Color[] tints = { UIStyle.Text, UIStyle.Text, UIStyle.Lighter(UIStyle.Secondary, 0.25f), UIStyle.Lighter(UIStyle.Primary, 0.15f) };
        var slots = new ToastScript[4];
        for (int i = 0; i < 4; i++)
        {
            var slot = UIBuild.Node(root.Transform, SlotNames[i], new Vector2(-345f + i * 230f, 300f), new Vector2(220f, 80f));
            var img = UIBuild.Icon(slot, "imgPreview", Icons[i], new Vector2(-70f, 0f), 64f, tints[i]);
            var label = UIBuild.Label(slot, "textValue", "", new Vector2(40f, 0f), new Vector2(160f, 80f), fontSize: UIStyle.Body + 4f, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, color: tints[i]);
            label.Wrap = false;
            label.OutlineColor = UIStyle.Ink;
            label.OutlineWidth = 3f;
            label.ShadowColor = UIStyle.Shadow;
            var toast = slot.GameObject.AddComponent<ToastScript>();
            toast.textValue = label;
            toast.imgPreview = img;
            toast.colorOriginal = tints[i];
            slot.GameObject.SetActive(false);
            slots[i] = toast;
        }
        var lane = root.GameObject.AddComponent<UIToast>();
        lane.Toasts = slots;
        root.GameObject.SetActive(true);
        return lane;
    }
}
