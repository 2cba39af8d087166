/*
 * Play starts the count and each Update advances it by unscaled time, so it runs even at time
 * scale 0, until the target is shown.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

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
        // Lets Show(0) write the label even when the last run ended on 0.
        shown = -1;
        running = true;
        Show(0);
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.UnscaledDeltaTime;
        float t = Math.Clamp(elapsed / Length, 0f, 1f);
        // Fast start, slow finish: t = 0.5 gives 0.875, so a target of 1000 shows 875.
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
