using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fight camera. After every other per-frame work it moves to a point computed from its targets (the
/// fighters), clamped to the arena; it also runs the zoom pulse of a damaging hit, the shake of a Pow skill,
/// the last-hit focus and the final focus on the hero, and tells whether a point is on screen.
/// </summary>
public sealed class CameraControl : Behaviour
{
    public const string CountTrapKey = "CountTrap";
    /// <summary>How much wider the view is in the fight that gets a trap.</summary>
    public const float TrapWiden = 2.8f;
    /// <summary>Game seconds a zoom pulse holds before zooming out.</summary>
    public const float ZoomHold = 0.5f;
    public const float ShakeRange = 1.1f;

    public static CameraControl? Instance => SceneInstance<CameraControl>.Current;

    public readonly List<Transform> listTarget = new();
    public float sizeOr = 13f;
    public float sizeZoom = 3f;
    public float sizeZoomIn;
    public float sizeTemp;
    public float speedZoomIn = 0.01f;
    public float speedZoomOut = 0.1f;
    public bool bZooming;
    public float yOffset = 5f;
    public bool bSmoothness;
    public float fSmoothness = 10f;
    public bool bFollowPlayer;
    public float rangePlayer = 6f;
    public float xWidthLimit = ArenaLayout.ViewHalfWidth;
    public Transform? tLimitTop, tLimitBot;
    public float width, height, rangeX, rangeYMin, rangeYMax;
    public bool bLock;
    public bool bLasthit;
    public float shakeamout = 0.25f;
    /// <summary>Real seconds of shake left.</summary>
    public float duration;
    /// <summary>Real seconds of one shake: every shake runs this long.</summary>
    public float durationShake = 0.4f;
    public Vector2 posOriginalShake;

    public Camera? cam;

    // The zoom pulse and the shake are continuations of the camera, stepped every frame.
    enum Zoom : byte { Idle, In, Hold, Out }
    Zoom zoom;
    bool zoomOut;
    float holdUntil;
    bool shaking;

    /// <summary>The zoom pulse is under way (zooming in, holding or zooming out).</summary>
    public bool ZoomRunning => zoom != Zoom.Idle;
    public bool Shaking => shaking;

    protected override void Awake()
    {
        SceneInstance<CameraControl>.Claim(this);
        cam ??= GetComponent<Camera>();
        if (TaskUtil.GetInt(CountTrapKey, 0) >= 2) sizeOr += TrapWiden;
        sizeTemp = sizeOr;
        if (cam is not null) cam.OrthographicSize = sizeOr;
    }

    protected override void OnDestroy() => SceneInstance<CameraControl>.Release(this);

    protected override void Start() => UpdateSize();

    // ---- targets ----

    public void AddTarget(Transform t) { if (t is not null && !listTarget.Contains(t)) listTarget.Add(t); }

    public void ClearTarget(Transform t) { if (!bLasthit) listTarget.Remove(t); }

    public void RemoveAllTarget() => listTarget.Clear();

    /// <summary>The dying last enemy becomes the only target; once per scene.</summary>
    public void LastHitTarget(Transform t)
    {
        if (bLasthit) return;
        bLasthit = true;
        listTarget.Clear();
        AddTarget(t);
    }

    /// <summary>The camera follows only the hero, smoothly, and zooms in by 10 and stays there.</summary>
    public void FocusPlayer(Transform t)
    {
        listTarget.Clear();
        AddTarget(t);
        bSmoothness = true;
        sizeZoom = 10f;
        ZoomIn(false);
    }

    public void ShowTarget() { }

    // ---- size and placement ----

    public void UpdateSize()
    {
        height = cam is not null ? cam.OrthographicSize : sizeTemp;
        width = height * (cam?.Aspect ?? 16f / 9f);
        rangeX = xWidthLimit - width;
        rangeYMax = (tLimitTop is not null ? tLimitTop.Position.Y : ArenaLayout.ViewTopY) - height;
        rangeYMin = (tLimitBot is not null ? tLimitBot.Position.Y : ArenaLayout.ViewBottomY) + height;
    }

    /// <summary>Where the camera goes for its targets now; false without targets.</summary>
    public bool Goal(out Vector2 goal)
    {
        goal = Transform.Position;
        int n = listTarget.Count;
        if (n == 0) return false;
        Vector2 c;
        if (bFollowPlayer || n == 1) c = listTarget[0].Position;
        else if (n == 2)
        {
            var a = listTarget[0].Position;
            var d = listTarget[1].Position - a;
            float len = d.Length();
            c = len > 1e-6f ? a + d / len * rangePlayer : a;
        }
        else
        {
            c = Vector2.Zero;
            for (int i = 0; i < n; i++) c += listTarget[i].Position;
            c /= n;
        }
        // A range that the view is wider than leaves no room: the camera stands at its middle.
        float x = rangeX >= 0f ? Math.Clamp(c.X, -rangeX, rangeX) : 0f;
        float y = rangeYMax >= rangeYMin ? Math.Clamp(c.Y - yOffset, rangeYMin, rangeYMax) : (rangeYMin + rangeYMax) / 2f;
        goal = new Vector2(x, y);
        return true;
    }

    protected override void Update()
    {
        StepZoom();
        StepShake();
    }

    protected override void LateUpdate()
    {
        if (bLock) return;
        if (bZooming) UpdateSize();
        for (int i = listTarget.Count - 1; i >= 0; i--)
            if (!listTarget[i].IsAlive()) listTarget.RemoveAt(i);
        if (!Goal(out var goal)) return;
        if (bSmoothness)
        {
            var from = Transform.Position;
            var to = goal - from;
            float step = fSmoothness * Time.DeltaTime;
            float len = to.Length();
            Transform.Position = len <= step || len < 1e-6f ? goal : from + to / len * step;
        }
        else Transform.Position = goal;
    }

    /// <summary>True when the point lies strictly inside the screen.</summary>
    public bool bCheckTarget(Vector2 point) => cam is not null && cam.IsVisible(point);

    // ---- zoom pulse ----

    /// <summary>Zooms in by <see cref="sizeZoom"/>, holds, and with <paramref name="bOut"/> zooms back out. Refused while a zoom runs.</summary>
    public void ZoomIn(bool bOut)
    {
        if (bZooming) return;
        bZooming = true;
        sizeZoomIn = sizeOr - sizeZoom;
        sizeTemp = sizeOr;
        zoomOut = bOut;
        zoom = Zoom.In;
    }

    /// <summary>When a zoom runs: every camera continuation stops and the camera zooms out.</summary>
    public void ZoomOut()
    {
        if (!bZooming) return;
        StopContinuations();
        sizeTemp = sizeZoomIn;
        zoom = Zoom.Out;
    }

    void StepZoom()
    {
        switch (zoom)
        {
            case Zoom.In:
                if (sizeTemp > sizeZoomIn)
                {
                    sizeTemp -= speedZoomIn;
                    ApplySize();
                }
                else
                {
                    holdUntil = Time.GameTime + ZoomHold;
                    zoom = Zoom.Hold;
                }
                break;
            case Zoom.Hold:
                if (Time.GameTime < holdUntil) break;
                if (!zoomOut) { zoom = Zoom.Idle; break; }
                sizeTemp = sizeZoomIn;
                zoom = Zoom.Out;
                break;
            case Zoom.Out:
                if (sizeTemp < sizeOr)
                {
                    sizeTemp += speedZoomOut;
                    ApplySize();
                }
                else
                {
                    bZooming = false;
                    zoom = Zoom.Idle;
                }
                break;
        }
    }

    void ApplySize()
    {
        if (cam is not null) cam.OrthographicSize = sizeTemp;
        UpdateSize();
    }

    // ---- shake ----

    /// <summary>The Pow skill's shake, for <see cref="durationShake"/> real seconds around where the camera stands.</summary>
    public void ShakeCamera()
    {
        posOriginalShake = Transform.Position;
        // A zoom the shake cuts short goes back to the normal size and lets later zooms run.
        if (zoom != Zoom.Idle)
        {
            sizeTemp = sizeOr;
            ApplySize();
            bZooming = false;
        }
        StopContinuations();
        duration = durationShake;
        shaking = true;
    }

    void StopContinuations()
    {
        zoom = Zoom.Idle;
        shaking = false;
    }

    void StepShake()
    {
        if (!shaking) return;
        if (duration > 0f)
        {
            duration -= Time.UnscaledDeltaTime;
            float r1 = Rng.Range(-ShakeRange, ShakeRange), r2 = Rng.Range(-ShakeRange, ShakeRange);
            Transform.Position = posOriginalShake + new Vector2(r1 * shakeamout, r2 * shakeamout);
            return;
        }
        Transform.Position = posOriginalShake;
        shaking = false;
    }
}
