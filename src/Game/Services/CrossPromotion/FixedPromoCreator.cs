using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace VarnelSDK.CrossPromotion;

/// <summary>
/// Builds the fixed panel at run time: a dim over the whole screen that closes when tapped, and in its middle the
/// content (a light frame that opens the store when tapped) with the video and a close button at its corner.
/// </summary>
public static class FixedPromoCreator
{
    public const string CloseSprite = "ico_close";
    public const int PanelSortingOrder = 10;

    public static GameObject Initiate(Transform parent, CrossGameItem item)
    {
        RegisterCloseSprite();
        var go = new GameObject("FixedPromo", static _ => new RectTransform());
        go.SetActive(false);
        go.Transform.SetParent(parent, false);
        var rt = (RectTransform)go.Transform;
        rt.Stretch();
        go.Layer = PromoCanvasCreator.UILayer;
        var controller = go.AddComponent<VideoController>();
        controller.promoType = PromoType.Fixed;
        controller.videoPlayer = go.AddComponent<VideoPlayer>();
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = PanelSortingOrder;
        go.AddComponent<CloseButton>().parent = go;
        var bg = go.AddComponent<Image>();
        bg.Color = new Color(0f, 0f, 0f, 0.6f);

        var content = UIBuild.Node(rt, "Content", Vector2.Zero, new Vector2(880f, 495f));
        content.GameObject.Layer = PromoCanvasCreator.UILayer;
        var frame = content.GameObject.AddComponent<Image>();
        frame.Color = new Color(0.94f, 0.95f, 1f);
        frame.Shape = ImageShape.RoundedRect;
        frame.CornerRadius = 10f;
        content.GameObject.AddComponent<DirectButton>().videoController = controller;
        content.GameObject.SetActive(false);

        controller.rawImage = CreateVideoPlayer(content);
        CreateCloseButton(content).GetComponent<CloseButton>()!.parent = go;
        controller.promoInfo = item;
        return go;
    }

    /// <summary>The white image the video is drawn into, centred in the content.</summary>
    public static RawImage CreateVideoPlayer(Transform parent)
    {
        var node = UIBuild.Node(parent, "VideoPlayer", Vector2.Zero, new Vector2(868f, 483f));
        node.GameObject.Layer = PromoCanvasCreator.UILayer;
        var raw = node.GameObject.AddComponent<RawImage>();
        raw.Color = Color.White;
        // Taps on the video reach the content's store button.
        raw.RaycastTarget = false;
        return raw;
    }

    public static GameObject CreateCloseButton(Transform parent)
    {
        var node = UIBuild.Node(parent, "CloseButton", new Vector2(-40f, -40f), new Vector2(80f, 80f), new Vector2(1f, 1f));
        node.GameObject.Layer = PromoCanvasCreator.UILayer;
        var img = node.GameObject.AddComponent<Image>();
        img.SpriteName = CloseSprite;
        node.GameObject.AddComponent<CloseButton>();
        return node.GameObject;
    }

    /// <summary>The close mark: a dark disc with a white cross.</summary>
    static void RegisterCloseSprite()
    {
        if (Sprites.Exists(CloseSprite)) return;
        Sprites.Register(CloseSprite, new Vector2(1f, 1f), static p =>
        {
            p.Circle(Vector2.Zero, 0.5f, new Color(0.08f, 0.09f, 0.14f, 0.85f));
            p.CircleOutline(Vector2.Zero, 0.5f, 0.06f, Color.White);
            p.Line(new Vector2(-0.2f, -0.2f), new Vector2(0.2f, 0.2f), 0.1f, Color.White);
            p.Line(new Vector2(-0.2f, 0.2f), new Vector2(0.2f, -0.2f), 0.1f, Color.White);
        });
    }
}
