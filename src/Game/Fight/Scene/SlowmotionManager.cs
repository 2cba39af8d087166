using System.Globalization;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Owns the fight's time scale and the fight clock. Slow motions come as "SlowMotion" events (a duration in
/// real seconds and a scale joined by "_", or "T" / "F"); every frame the time scale and the physics step
/// follow. The clock counts whole seconds of game time from the moment the fight is ready; "FreezeTime" and
/// "UnFreezeTime" stop and restart it.
/// </summary>
public sealed class SlowmotionManager : Behaviour
{
    public const float BaseStep = 0.02f;
    public const string Freeze = "FreezeTime", UnFreeze = "UnFreezeTime";

    /// <summary>The fight clock in seconds of game time; 0 at the start of each fight scene.</summary>
    public static double timer;

    static SlowmotionManager() => GameState.OnReset(() => timer = 0);

    public float timeScale = 0.2f;
    public float timeScaleOriginal;
    public bool bSlow;
    public bool bFreezeTime;
    public Label? textTime;

    Action<object?>? _SlowMotion;
    // Made with the component: the first hit of a fight allocates nothing.
    readonly Action offSlow;

    public SlowmotionManager() { offSlow = OffSlow; }
    bool clockStarted;

    // The clock's continuations: each tick of a chain starts the chain's next link one game second later. The
    // link that the start or the last "UnFreezeTime" began is the one a freeze can stop.
    readonly List<float> chains = new(4);
    int _McountTime = -1;

    // "mm:ss" for every value the clock shows, made once, so a tick allocates nothing.
    static readonly string[] clockTexts = BuildClockTexts();

    static string[] BuildClockTexts()
    {
        var t = new string[3600];
        for (int i = 0; i < t.Length; i++)
            t[i] = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", i / 60, i % 60);
        return t;
    }

    /// <summary>The clock text of a number of seconds: minutes and seconds, two digits each; the minutes wrap after 59.</summary>
    public static string ClockText(double seconds)
    {
        long s = (long)Math.Max(0, seconds);
        return clockTexts[s % 3600];
    }

    protected override void Start()
    {
        bFreezeTime = false;
        timeScaleOriginal = timeScale;
        _SlowMotion = OnSlowMotion;
        EventDispatcher.Instance?.RegisterListener(EventID.SlowMotion, _SlowMotion);
        timer = 0;
    }

    protected override void OnDestroy()
    {
        if (_SlowMotion is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.SlowMotion, _SlowMotion);
    }

    void OnSlowMotion(object? param)
    {
        var text = param as string ?? "";
        switch (text)
        {
            case "T": bSlow = true; return;
            case "F": bSlow = false; return;
            case Freeze: FreezeTime(); return;
            case UnFreeze: UnFreezeTime(); return;
        }
        if (bSlow) return;
        if (!TryRead(text, out var d, out var s))
        {
            Log.Warning("SlowMotion: cannot read '" + text + "'");
            return;
        }
        timeScale = s;
        TaskUtil.Schedule(this, offSlow, d);
        bSlow = true;
    }

    /// <summary>The request for <paramref name="duration"/> real seconds at time scale <paramref name="scale"/>: "D_S".</summary>
    public static string Request(float duration, float scale) =>
        duration.ToString(CultureInfo.InvariantCulture) + "_" + scale.ToString(CultureInfo.InvariantCulture);

    /// <summary>The fight's requests: the hero going down, a break-up (a killed enemy, a body torn apart), a damaging hit.</summary>
    public static readonly string HeroDown = Request(2f, 0.1f), BreakUp = Request(1f, 0.2f), HardHit = Request(0.6f, 0.4f);

    /// <summary>"D_S": two decimals with a point, no sign, no exponent.</summary>
    public static bool TryRead(string text, out float duration, out float scale)
    {
        duration = scale = 0f;
        int at = text.IndexOf('_');
        if (at < 0) return false;
        int second = text.IndexOf('_', at + 1);
        var d = text.AsSpan(0, at).Trim();
        var s = (second < 0 ? text.AsSpan(at + 1) : text.AsSpan(at + 1, second - at - 1)).Trim();
        const NumberStyles style = NumberStyles.AllowDecimalPoint;
        return float.TryParse(d, style, CultureInfo.InvariantCulture, out duration)
            && float.TryParse(s, style, CultureInfo.InvariantCulture, out scale);
    }

    public void OffSlow()
    {
        bSlow = false;
        timeScale = timeScaleOriginal;
    }

    /// <summary>The clock stops at its next tick, which is not counted.</summary>
    public void FreezeTime()
    {
        bFreezeTime = true;
        if (_McountTime >= 0) chains.RemoveAt(_McountTime);
        _McountTime = -1;
    }

    public void UnFreezeTime()
    {
        bFreezeTime = false;
        StartChain();
    }

    void StartChain()
    {
        chains.Add(Time.GameTime + 1f);
        _McountTime = chains.Count - 1;
    }

    protected override void Update()
    {
        if (!BadLogic.bPause)
        {
            float scale = bSlow ? timeScale : 1f;
            Time.TimeScale = scale;
            Time.FixedDeltaTime = scale * BaseStep;
        }
        if (!clockStarted)
        {
            if (!BadLogic.bReady) return;
            clockStarted = true;
            StartChain();
            return;
        }
        StepClock();
    }

    void StepClock()
    {
        float now = Time.GameTime;
        for (int i = 0; i < chains.Count; i++)
        {
            if (now < chains[i] - 1e-5f) continue;
            // This link is done: the one a freeze could stop is gone.
            if (i == _McountTime) _McountTime = -1;
            if (bFreezeTime)
            {
                chains.RemoveAt(i);
                if (_McountTime > i) _McountTime--;
                i--;
                continue;
            }
            timer += 1;
            if (textTime.IsAlive()) textTime.Text = ClockText(timer);
            chains[i] = now + 1f;
        }
    }

    /// <summary>How many clock chains run (two after an "UnFreezeTime" that came before a frozen chain's tick).</summary>
    public int RunningChains => chains.Count;
}
