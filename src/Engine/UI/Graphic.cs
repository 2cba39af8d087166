using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// Something a canvas paints in its object's box: a colour, whether it takes the pointer
/// (<see cref="RaycastTarget"/>; a graphic that takes it hides what lies below, handler or not),
/// and a grayscale amount. Needs a <see cref="RectTransform"/>.
/// </summary>
public abstract class Graphic : Behaviour, IGrayscaleTarget
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;
    /// <summary>Own grayscale 0..1; a <see cref="GrayscaleEffect"/> on the object adds to it.</summary>
    public float Grayscale;
    internal GrayscaleEffect? grayEffect;
    /// <summary>The look of a selectable's state (normal, pressed, disabled), multiplied into the colour.</summary>
    internal Color stateTint = Color.White;
    internal float stateGray;

    public RectTransform RectTransform => (RectTransform)Transform;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public float EffectiveGrayscale => Math.Clamp(Math.Max(Math.Max(Grayscale, stateGray), grayEffect.IsAlive() ? grayEffect.Amount : 0f), 0f, 1f);

    void IGrayscaleTarget.SetGrayscaleEffect(GrayscaleEffect? effect) => grayEffect = effect;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (Transform is RectTransform rt) rt.graphic ??= this;
        else Log.Error($"{GetType().Name} on {GameObject.Name} needs a RectTransform; it will not be drawn");
        grayEffect = GameObject.GetComponent<GrayscaleEffect>();
        DrawingSystem.Ensure();
    }

    internal override void OnDetached()
    {
        if (Transform is RectTransform rt && rt.graphic == this) rt.graphic = null;
        base.OnDetached();
    }

    /// <summary>Paints the graphic; the painter's matrix maps the box's local space (y up) to the screen.</summary>
    protected internal abstract void Paint(Painter p, Rect rect);

    /// <summary>True when the point (box local space) counts as on the graphic.</summary>
    protected internal virtual bool Hit(Vector2 local, Rect rect) => rect.Contains(local);

    /// <summary>The colour to paint: own colour × state look.</summary>
    protected Color PaintColor => Color * stateTint;
}
