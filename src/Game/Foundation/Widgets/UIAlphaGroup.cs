using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// One alpha for every graphic of a subtree (a panel with its texts and buttons), each kept at its own
/// alpha times the group's. Graphics are gathered whenever the group is fully shown.
/// </summary>
public sealed class UIAlphaGroup : Behaviour, IAlphaTarget
{
    readonly List<Graphic> graphics = new();
    readonly List<float> baseAlpha = new();
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (alpha >= 1f) Gather();
            alpha = v;
            for (int i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (g.IsAlive()) g.Alpha = baseAlpha[i] * v;
            }
        }
    }

    void Gather()
    {
        graphics.Clear();
        GameObject.GetComponentsInChildren(graphics, includeInactive: true);
        baseAlpha.Clear();
        for (int i = 0; i < graphics.Count; i++) baseAlpha.Add(graphics[i].Alpha);
    }
}
