using Ragfight.Engine;

namespace Ragfight;

/// <summary>One splash piece: its clip ends with the event that calls <see cref="DisableAnim"/>.</summary>
public sealed class Splash : Behaviour
{
    public Animator anim;
    public Action? cb;

    public void Play()
    {
        if (!anim.IsAlive()) return;
        anim.Restart();
        anim.Enabled = true;
    }

    public void Setup(Action action) => cb = action;

    /// <summary>Called by the end event of the piece's clip.</summary>
    public void DisableAnim()
    {
        if (anim.IsAlive()) anim.Enabled = false;
        var c = cb;
        cb = null;
        c?.Invoke();
    }
}
