using Ragfight.Engine;

namespace Ragfight;

/// <summary>Plays the two splash pieces; the end of the first one plays the particles and reports.</summary>
public sealed class SplashControl : Behaviour
{
    public Splash p1;
    public Splash p2;
    public ParticleSystem? pars;
    public Action<bool>? _cb;

    protected override void Awake() => AllInOne.Instance.Init();

    public void Play()
    {
        if (p1.IsAlive()) p1.Play();
        if (p2.IsAlive()) p2.Play();
        if (p1.IsAlive()) p1.Setup(PlayDone);
    }

    public void _Start(Action<bool> callback)
    {
        Play();
        _cb = callback;
    }

    public void PlayDone()
    {
        if (pars.IsAlive()) pars.Play();
        _cb?.Invoke(true);
    }
}
