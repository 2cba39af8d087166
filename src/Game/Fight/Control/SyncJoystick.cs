/*
 * Polls the stick every frame and passes changes between pushed and centred to Show, which keeps
 * bActive in step with the arrows.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The two direction arrows of the HUD: shown while the stick is pushed, turned along it.</summary>
public sealed class SyncJoystick : Behaviour
{
    public Transform[] tRects = Array.Empty<Transform>();
    public bool bActive = true;

    protected override void Start() => Show(false);

    protected override void Update()
    {
        float h = Input.GetAxis("Horizontal"), v = Input.GetAxis("Vertical");
        if (h != 0f || v != 0f)
        {
            if (!bActive) Show(true);
            // Zero rotation stands for up, hence the 90 taken off: right (1, 0) gives -90, up (0,
            // 1) gives 0, left (-1, 0) gives 90.
            float angle = MathF.Atan2(v, h) * (180f / MathF.PI) - 90f;
            for (int i = 0; i < tRects.Length; i++) if (tRects[i] is { } t) t.LocalRotation = angle;
        }
        else if (bActive) Show(false);
    }

    void Show(bool on)
    {
        bActive = on;
        for (int i = 0; i < tRects.Length; i++)
            if (tRects[i] is { } t && t.IsAlive()) t.GameObject.SetActive(on);
    }
}
