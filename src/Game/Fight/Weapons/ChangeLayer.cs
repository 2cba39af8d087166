using Ragfight.Engine;

namespace Ragfight;

/// <summary>On a weapon's collider: moves every direct child to a physics layer at once.</summary>
public sealed class ChangeLayer : Behaviour
{
    public void ChangeLayerAll(int layer)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.Layer = layer;
    }
}
