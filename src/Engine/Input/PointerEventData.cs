using System.Numerics;

namespace Ragfight.Engine;

/// <summary>What a pointer event carries. Positions are in screen pixels.</summary>
public class PointerEventData
{
    public Vector2 Position;
    public Vector2 PressPosition;
    public Vector2 Delta;
    public bool Dragging;
    public GameObject? PointerPress;
    public GameObject? PointerDrag;
    public GameObject? PointerEnter;
    public bool Used;
    public void Use() => Used = true;
}
