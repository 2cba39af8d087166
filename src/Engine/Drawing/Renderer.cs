namespace Ragfight.Engine;

/// <summary>
/// A behaviour that puts shapes on the draw list each frame. <see cref="SortingLayer"/> is the layer's value
/// (see <see cref="SortingLayers"/>); <see cref="SortingLayerName"/> sets it by name ("p1" .. "p10").
/// </summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer;
    public int SortingOrder;
    /// <summary>Own grayscale amount 0..1; a <see cref="GrayscaleEffect"/> on the object adds to it.</summary>
    public float Grayscale;
    internal GrayscaleEffect? grayEffect;

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = SortingLayers.ValueOf(value);
    }

    /// <summary>The grayscale the backend applies: the larger of the own amount and the effect's.</summary>
    public float EffectiveGrayscale => Math.Clamp(Math.Max(Grayscale, grayEffect.IsAlive() ? grayEffect.Amount : 0f), 0f, 1f);

    internal override void OnAttached()
    {
        base.OnAttached();
        grayEffect = GameObject.GetComponent<GrayscaleEffect>();
        DrawingSystem.Ensure();
    }

    /// <summary>Adds this frame's shapes.</summary>
    public abstract void Submit(DrawList list);
}
