using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fight camera's list of targets. Here it keeps the fighters that register and leave and takes zoom
/// requests; following them and the zoom pulse come with the camera itself.
/// </summary>
public sealed class CameraControl : Behaviour
{
    static CameraControl? instance;
    static CameraControl() => GameState.OnReset(() => instance = null);

    public static CameraControl? Instance => instance.IsAlive() ? instance : null;

    public readonly List<Transform> listTarget = new();
    public bool bLasthit;
    public bool bZooming;

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void AddTarget(Transform t) { if (t is not null && !listTarget.Contains(t)) listTarget.Add(t); }

    public void ClearTarget(Transform t) { if (!bLasthit) listTarget.Remove(t); }

    public void RemoveAllTarget() => listTarget.Clear();

    /// <summary>A zoom pulse; <paramref name="bOut"/> zooms back out.</summary>
    public void ZoomIn(bool bOut) { }
}
