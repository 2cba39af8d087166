using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Builds the loading scene: two backdrops, the splash, the tip and the progress bar, and the start of the services.</summary>
public static class PreloadScene
{
    /// <summary>
    /// The loading screen's canvases, back to front: the backdrops, the splash (its sparks on top of it), then
    /// the tip and the progress bar.
    /// </summary>
    public const int OrderBackdrop = CanvasOrder.Screen, OrderSplash = CanvasOrder.Screen + 1, OrderLoadingBar = CanvasOrder.Screen + 2;

    /// <summary>The draw layer of a root canvas of this sorting order, for renderers that must show on it.</summary>
    public static int CanvasLayer(int sortingOrder) => SortingLayers.CanvasBase + sortingOrder;

    /// <summary>The loading scene: two backdrops, the splash, the tip and the progress bar.</summary>
    public static void Build(Scene scene)
    {
        var canvas = UIBuild.Canvas("Canvas", OrderBackdrop).RectTransform;
        var bg1 = UIBuild.Fill(canvas, "bg1");
        bg1.GameObject.AddComponent<Backdrop>();
        var bg2 = UIBuild.Fill(canvas, "bg2");
        var night = bg2.GameObject.AddComponent<Backdrop>();
        night.skyTop = Color.FromBytes(16, 24, 48);
        night.skyBottom = Color.FromBytes(60, 92, 140);
        night.far = Color.FromBytes(30, 40, 66);
        night.floor = Color.FromBytes(26, 30, 42);
        night.floorEdge = Color.FromBytes(120, 200, 240);
        night.hills = new[] { 0.3f, 0.2f, 0.26f, 0.16f, 0.32f, 0.22f, 0.27f };

        var splash = Templates.Instantiate(SplashControl.TemplatePath);

        // The tip and the bar paint above the splash and its sparks.
        var hud = UIBuild.Fill(canvas, "hud");
        var hudCanvas = hud.GameObject.AddComponent<Canvas>();
        hudCanvas.OverrideSorting = true;
        hudCanvas.SortingOrder = OrderLoadingBar;

        var bottom = new Vector2(0.5f, 0f);
        var tip = UIBuild.Label(hud, "LoadingTip", "", new Vector2(0f, 173f), new Vector2(1700f, 64f), fontSize: UIStyle.Caption + 2f, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.Text, anchor: bottom);
        // One line, whatever the tip: a long one shrinks rather than wraps.
        tip.Wrap = false;
        tip.ShrinkToFit = true;
        tip.ShadowColor = UIStyle.Shadow;
        tip.GameObject.AddComponent<LoadingTip>().textTip = tip;

        var fill = UIBuild.Bar(hud, "bar", new Vector2(0f, 102f), new Vector2(1188f, 44f), UIStyle.Primary, amount: 0f, anchor: bottom);
        fill.GameObject.Name = "imgFill";

        // The server connection starts from here on the first pass; the copies of later passes give way to it.
        new GameObject("NetMonobehavior").AddComponent<NetMonobehavior>();
        // The ad-mediation glue starts here too, so the first ads are loaded by the time the menu asks.
        new GameObject(nameof(VarnelSDK.Advertising.MediationManager)).AddComponent<VarnelSDK.Advertising.MediationManager>();

        var root = new GameObject("PreloadManager");
        var pm = root.AddComponent<PreloadManager>();
        pm.imgFill = fill;
        pm.bgs = new Transform[] { bg1, bg2 };
        pm.splashControl = splash?.GetComponent<SplashControl>()!;

        // The outside services start from the first scene, each guarding itself against a second start.
        var services = new GameObject("Services");
        services.AddComponent<MvkRemote>();
        services.AddComponent<SocialManager>();
        new GameObject("AttributionManager").AddComponent<VarnelSDK.Advertising.AttributionManager>();
    }

}
