using Ragfight.Engine;

namespace Ragfight;

/// <summary>A pulse: grows by <see cref="valueS"/> and back through a <see cref="Scaler"/>, resting 0.25 s of real time at each end.</summary>
public sealed class X2Anim : Behaviour
{
    public Scaler? scaler;
    public bool b;
    /// <summary>The scale added at the top of the pulse.</summary>
    public float valueS;
    public float originalS;
    // Made with the component: the first beat allocates nothing.
    readonly Action done, play;

    public X2Anim() { done = Done; play = Play; }

    protected override void OnEnable()
    {
        if (!scaler.IsAlive())
        {
            originalS = Transform.LocalScale.X;
            scaler = GameObject.AddComponent<Scaler>();
        }
        b = false;
        Play();
    }

    protected override void OnDisable() => StopAllRoutines();

    public void SetValueS(float v) => valueS = v;

    public void Play()
    {
        bool before = b;
        b = !b;
        float target = before ? originalS : originalS + valueS;
        scaler!.Scale(target, 0.005f, done);
    }

    void Done()
    {
        // The scaler runs on after the pulse is switched off; its last callback must not start the pulse again.
        if (!IsActiveAndEnabled) return;
        TaskUtil.Schedule(this, play, 0.25f);
    }
}
