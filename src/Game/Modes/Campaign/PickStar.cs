using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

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
