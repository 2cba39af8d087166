namespace Ragfight.Engine;

/// <summary>
/// The grayscale effect of a renderer or UI graphic on the same object: 0 full colour, 1 grey.
/// The window backend applies it with a shader; the headless host keeps the amount on the draw commands.
/// </summary>
public sealed class GrayscaleEffect : Component
{
    float amount;
    public float Amount { get => amount; set => amount = Math.Clamp(value, 0f, 1f); }

    internal override void OnAttached()
    {
        foreach (var c in GameObject.Components)
        {
            if (c is Renderer r) r.grayEffect = this;
            else if (c is IGrayscaleTarget g) g.SetGrayscaleEffect(this);
        }
    }

    internal override void OnDetached()
    {
        foreach (var c in GameObject.Components)
        {
            if (c is Renderer r && r.grayEffect == this) r.grayEffect = null;
            else if (c is IGrayscaleTarget g) g.SetGrayscaleEffect(null);
        }
    }
}

/// <summary>Drawn things other than renderers (UI graphics) that take a grayscale effect.</summary>
internal interface IGrayscaleTarget { void SetGrayscaleEffect(GrayscaleEffect? effect); }
