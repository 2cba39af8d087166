using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Keeps the HUD's content the size of its canvas, whatever the window's shape.</summary>
public sealed class HudFit : Behaviour
{
    public RectTransform? canvas;

    protected override void Awake() => Fit();
    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (canvas is null || Transform is not RectTransform rt) return;
        var size = canvas.Rect.Size;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
    }
}
