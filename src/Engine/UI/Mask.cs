namespace Ragfight.Engine.UI;

/// <summary>Clips the drawing and the pointer of its object's children to its box.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowMaskGraphic = true;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (Transform is RectTransform rt) rt.mask = this;
    }

    internal override void OnDetached()
    {
        if (Transform is RectTransform rt && rt.mask == this) rt.mask = null;
        base.OnDetached();
    }
}
