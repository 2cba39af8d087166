/*
 * Turns an arrow on a screen overlay so that it keeps pointing at a target in the world. Build
 * makes the canvas and the arrow but leaves the target unset; Register supplies it, and from then
 * on Update works out the angle anew.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The HUD arrow that points from its place on the screen toward the first fight's target ("Tutorial/HUDMytarget").</summary>
public sealed class UIMyTarget : Behaviour
{
    public const string TemplatePath = "Tutorial/HUDMytarget";

    public RectTransform? pivot;
    public Transform? target;
    public bool bUpdated;

    public void Register(Transform t)
    {
        target = t;
        bUpdated = true;
    }

    protected override void Update()
    {
        // Without a registered target, a live pivot or a main camera, the arrow keeps its last
        // rotation.
        if (!bUpdated || !pivot.IsAlive() || !target.IsAlive() || Camera.Main is not { } cam) return;
        var at = cam.ScreenToWorldPoint(pivot!.ScreenCenter);
        var d = target!.Position - at;
        // The tip is drawn above the pivot, so 90 is taken off: a target straight up gives 90 - 90
        // = 0, one to the right 0 - 90 = -90.
        pivot.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
    }

    public static GameObject Build()
    {
        var canvas = UIBuild.Canvas("HUDMytarget", CanvasOrder.Screen + 1);
        var holder = UIBuild.Node(canvas.RectTransform, "arrow", new Vector2(0, 200), new Vector2(160, 160));
        var ui = holder.GameObject.AddComponent<UIMyTarget>();
        var pivot = UIBuild.Node(holder, "pivot", Vector2.Zero, new Vector2(160, 160));
        pivot.Pivot = new Vector2(0.5f);
        var tip = UIBuild.Node(pivot, "tip", new Vector2(0, 40), new Vector2(90, 70)).GameObject.AddComponent<ArrowMark>();
        tip.Color = new Color(0.35f, 0.95f, 0.45f);
        ui.pivot = pivot;
        return canvas.GameObject;
    }
}
