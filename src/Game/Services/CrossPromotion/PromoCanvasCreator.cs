using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace VarnelSDK.CrossPromotion;

/// <summary>The overlay canvas that holds the promotion panels, made on first need.</summary>
public static class PromoCanvasCreator
{
    public const int UILayer = 5;
    public const int SortingOrder = 10;

    public static GameObject Initiate()
    {
        if (GameObject.Find(VSDK.CrossPromotion.ZeltorPromoCanvas, true) is { } existing) return existing;
        var go = new GameObject(VSDK.CrossPromotion.ZeltorPromoCanvas, static _ => new RectTransform());
        go.Layer = UILayer;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.ScaleMode = CanvasScaleMode.Expand;
        canvas.ReferenceResolution = ReferenceFor(Input.ScreenSize);
        go.AddComponent<PromoController>();
        return go;
    }

    /// <summary>Portrait (width over height, in whole numbers, 0 or less) is 1080 x 1920, else 1920 x 1080.</summary>
    public static Vector2 ReferenceFor(Vector2 screen)
    {
        int ratio = screen.Y > 0 ? (int)(screen.X / screen.Y) : 0;
        return ratio <= 0 ? new Vector2(1080, 1920) : new Vector2(1920, 1080);
    }
}
