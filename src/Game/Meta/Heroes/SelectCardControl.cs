using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The swipe area under the quick hero bar: a handle follows the finger sideways, and every <see cref="rangeX"/>
/// of drag to the left steps the bar once. A drag to the right steps nothing.
/// </summary>
public sealed class SelectCardControl : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public Transform? control;
    public bool touch;
    public bool isLeft;
    public float x, xLate;
    public int xtemp;
    public float rangeX = 120f;
    public bool bSelectHero = true;

    public void OnPointerDown(PointerEventData e) => touch = true;

    public void OnPointerUp(PointerEventData e)
    {
        touch = false;
        x = 0;
        xLate = 0;
        if (control.IsAlive()) control!.LocalPosition = Vector2.Zero;
    }

    /// <summary>The handle follows the finger along x, in canvas units.</summary>
    public void OnDrag(PointerEventData e)
    {
        if (!control.IsAlive()) return;
        float scale = GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        control!.LocalPosition += new Vector2(e.Delta.X / (scale > 0f ? scale : 1f), 0f);
    }

    protected override void Update()
    {
        if (!touch || !control.IsAlive()) return;
        int p = (int)control!.LocalPosition.X;
        xtemp = p;
        if (Math.Abs(p - xLate) >= 1f)
        {
            isLeft = p <= xLate;
            xLate = p;
        }
        if (!isLeft)
        {
            if (p - x >= rangeX) x += rangeX;
        }
        else if (x - p >= rangeX)
        {
            x -= rangeX;
            if (bSelectHero) SelectHeroManager.Instance?.ClickNext();
        }
    }
}
