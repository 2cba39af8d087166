using System.Globalization;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Owns the fight's time scale: the slow motions asked for by the "SlowMotion" event (duration and scale joined
/// by "_", measured in real time) and the physics step that follows the scale. The fight clock comes with the
/// full manager.
/// </summary>
public sealed class SlowmotionManager : Behaviour
{
    public const float BaseStep = 0.02f;

    public float timeScale = 0.2f;
    public float timeScaleOriginal;
    public bool bSlow;

    Action<object?>? listener;
    Action? offSlow;

    protected override void Start()
    {
        timeScaleOriginal = timeScale;
        listener = OnSlowMotion;
        EventDispatcher.Instance?.RegisterListener(EventID.SlowMotion, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.SlowMotion, listener);
    }

    void OnSlowMotion(object? param)
    {
        var text = param as string ?? "";
        if (text == "T") { bSlow = true; return; }
        if (text == "F") { bSlow = false; return; }
        if (bSlow) return;
        var fields = text.Split('_');
        if (fields.Length < 2
            || !float.TryParse(fields[0].Trim(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var d)
            || !float.TryParse(fields[1].Trim(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s))
        {
            Log.Warning("SlowMotion: cannot read '" + text + "'");
            return;
        }
        timeScale = s;
        TaskUtil.Schedule(this, offSlow ??= OffSlow, d);
        bSlow = true;
    }

    public void OffSlow()
    {
        bSlow = false;
        timeScale = timeScaleOriginal;
    }

    protected override void Update()
    {
        if (BadLogic.bPause) return;
        float scale = bSlow ? timeScale : 1f;
        Time.TimeScale = scale;
        Time.FixedDeltaTime = scale * BaseStep;
    }
}
