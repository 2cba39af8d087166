using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// The on-screen joystick: press in its area and drag; it reports the axes "Horizontal" and "Vertical"
/// (−1..1, within the unit circle) while held and 0 on release, through <see cref="Input.SetAxisSource"/>,
/// so <see cref="Input.GetAxis"/> gives the stick or the arrow keys, whichever is pushed further.
/// The handle also follows the arrow keys while the stick is not held.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IImmediateDrag
{
    public RectTransform? Background;
    public RectTransform? Handle;
    public JoystickMode Mode = JoystickMode.Fixed;
    /// <summary>How far the handle travels, as a fraction of the background's radius.</summary>
    public float HandleRange = 1f;
    /// <summary>Input below this length reads as 0.</summary>
    public float DeadZone;
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";
    public bool FollowKeys = true;

    Vector2 input;
    bool held, writing;
    Vector2 restPosition;
    bool restKnown;

    public RectTransform RectTransform => (RectTransform)Transform;
    public Vector2 Direction => input;
    public float HorizontalValue => input.X;
    public float VerticalValue => input.Y;
    public bool IsHeld => held;

    public void OnPointerDown(PointerEventData e)
    {
        if (Background is null || !IsActiveAndEnabled) return;
        held = true;
        if (Mode == JoystickMode.Floating && Background.ParentRect is { } bp && bp.ScreenToLocal(e.Position, out var local))
        {
            if (!restKnown) { restPosition = Background.AnchoredPosition; restKnown = true; }
            // Place the background's centre under the finger.
            Background.AnchoredPosition += local - Background.LocalPosition - Background.Rect.Center;
        }
        Follow(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (held) Follow(e.Position);
    }

    public void OnPointerUp(PointerEventData e) => Release();

    void Follow(Vector2 screen)
    {
        if (Background is null || !Background.ScreenToLocal(screen, out var local)) return;
        var r = Background.Rect;
        float radius = Math.Min(r.Width, r.Height) / 2f;
        if (radius <= 0) return;
        var d = (local - r.Center) / radius;
        float len = d.Length();
        if (len > 1f) d /= len;
        if (len < DeadZone) d = Vector2.Zero;
        SetInput(d);
    }

    void Release()
    {
        held = false;
        SetInput(Vector2.Zero);
        if (Mode == JoystickMode.Floating && restKnown && Background is not null) Background.AnchoredPosition = restPosition;
    }

    void SetInput(Vector2 d)
    {
        input = d;
        Input.SetAxisSource(HorizontalAxis, d.X);
        Input.SetAxisSource(VerticalAxis, d.Y);
        writing = d != Vector2.Zero;
        PlaceHandle(d);
    }

    void PlaceHandle(Vector2 d)
    {
        if (Handle is null || Background is null || !Handle.IsAlive()) return;
        var r = Background.Rect;
        float radius = Math.Min(r.Width, r.Height) / 2f;
        var pos = d * radius * HandleRange;
        if (Handle.AnchoredPosition != pos) Handle.AnchoredPosition = pos;
    }

    protected override void Update()
    {
        if (held || !FollowKeys) return;
        // Show the keys on the stick; the keys reach the axes by themselves.
        var keys = new Vector2(
            (Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.Left) ? 1f : 0f),
            (Input.GetKey(Key.Up) ? 1f : 0f) - (Input.GetKey(Key.Down) ? 1f : 0f));
        if (keys.LengthSquared() > 1f) keys = Vector2.Normalize(keys);
        PlaceHandle(keys);
    }

    protected override void OnDisable()
    {
        // A stick that goes away while pushed lets go of the axes.
        if (held || writing) { held = false; SetInput(Vector2.Zero); }
        else PlaceHandle(Vector2.Zero);
        if (Mode == JoystickMode.Floating && restKnown && Background is not null && Background.IsAlive()) Background.AnchoredPosition = restPosition;
    }
}
