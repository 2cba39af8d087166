using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The K.O. banner ("UI/UIK.O"): it lands, stays 3 s of real time, fades and goes.</summary>
public sealed class UIKO : Behaviour
{
    public const float StayTime = 3f;

    public AnimatorPopUpScript? animPop;
    Action? shown, hide;
    bool started;

    protected override void Start()
    {
        started = true;
        animPop ??= GetComponent<AnimatorPopUpScript>();
        animPop?.show(shown ??= OnShown);
    }

    void OnShown() => TaskUtil.Schedule(this, hide ??= Hide, StayTime);

    void Hide() => animPop?.hide(null);

    protected override void OnDisable()
    {
        // Only the end of the hide deactivates the banner; a scene that unloads under it takes it anyway.
        if (!started || GameObject.ActiveSelf || !GameObject.IsAlive()) return;
        Destroy(GameObject);
    }
}

/// <summary>One star of the win screen: it waits, then pops from six times its size down to its own, fading in.</summary>
public sealed class PickStar : Behaviour
{
    public float duration = 0.25f;
    public Image? image;

    Action? action;
    Action<bool>? flagAction;
    bool bLate;
    float wait, elapsed;
    bool popping, done;

    public bool Popped => done;

    public void Play(float delay, Action? a)
    {
        action = a;
        flagAction = null;
        Begin(delay);
    }

    public void Play(float delay, Action<bool>? a, bool late)
    {
        action = null;
        flagAction = a;
        bLate = late;
        Begin(delay);
    }

    void Begin(float delay)
    {
        image ??= GetComponent<Image>();
        GameObject.SetActive(true);
        if (image.IsAlive()) image!.Alpha = 0f;
        wait = Math.Max(0f, delay);
        elapsed = 0f;
        popping = true;
        done = false;
        if (wait <= 0f) Pop();
    }

    protected override void Update()
    {
        if (!popping) return;
        float dt = Time.UnscaledDeltaTime;
        if (wait > 0f)
        {
            wait -= dt;
            if (wait > 0f) return;
            elapsed = -dt; // the pop starts on this frame
        }
        elapsed += dt;
        Pop();
    }

    float remainingBefore = -1f;

    void Pop()
    {
        float remaining = Math.Clamp(duration - elapsed, 0f, duration);
        // The frame after the pop has reached its size the actions run.
        if (remainingBefore == 0f && remaining == 0f)
        {
            popping = false;
            done = true;
            remainingBefore = -1f;
            var a = action; action = null; a?.Invoke();
            var f = flagAction; flagAction = null; f?.Invoke(bLate);
            return;
        }
        remainingBefore = remaining;
        float k = duration > 0f ? remaining / duration : 0f;
        Transform.LocalScale = new Vector2(k * 5f + 1f);
        if (image.IsAlive()) image!.Alpha = (int)((1f - k) * 255f) / 255f;
    }
}

/// <summary>A star-reason line of the win screen: a tick or a cross, and its title in the earned or missed colour.</summary>
public sealed class StarSub : Behaviour
{
    /// <summary>[0] the earned mark, [1] the missed mark.</summary>
    public Transform?[] tRects = new Transform?[2];
    /// <summary>[0] the earned colour, [1] the missed colour.</summary>
    public Color[] colors = { UIStyle.Text, UIStyle.TextMuted };
    public Label? textTitle;
    /// <summary>The title as set; colour names in it are drawn with the game's own shades.</summary>
    public string title = "";

    public void SetUp(bool b)
    {
        GameObject.SetActive(true);
        if (tRects.Length > 0 && tRects[0].IsAlive()) tRects[0]!.GameObject.SetActive(b);
        if (tRects.Length > 1 && tRects[1].IsAlive()) tRects[1]!.GameObject.SetActive(!b);
        if (textTitle.IsAlive() && colors.Length > 1) textTitle!.Color = colors[b ? 0 : 1];
    }

    public void SetText(string s)
    {
        title = s ?? "";
        if (textTitle.IsAlive()) textTitle!.Text = title.Replace("<color=green>", "<color=#" + Hex(UIStyle.Success) + ">", StringComparison.Ordinal);
    }

    static string Hex(Color c) =>
        ((int)(c.R * 255f + 0.5f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture)
        + ((int)(c.G * 255f + 0.5f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture)
        + ((int)(c.B * 255f + 0.5f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A number that counts up from 0 in real time ("+" and groups of three digits), ending on its value.</summary>
public sealed class CountUpText : Behaviour
{
    public const float Length = 0.9f;

    public Label? label;
    public string prefix = "+";
    public int target;
    float elapsed;
    int shown = -1;
    bool running;

    public void Play(int value)
    {
        label ??= GetComponent<Label>();
        target = value;
        elapsed = 0f;
        shown = -1;
        running = true;
        Show(0);
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.UnscaledDeltaTime;
        float t = Math.Clamp(elapsed / Length, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        Show(t >= 1f ? target : (int)(target * eased));
        if (t >= 1f) running = false;
    }

    void Show(int n)
    {
        if (n == shown || !label.IsAlive()) return;
        shown = n;
        label!.Text = prefix + CoinManager.Convert(n);
    }
}
