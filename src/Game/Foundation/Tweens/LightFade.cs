/*
 * Chains one-second fades through the Fader on the same object: FadeNow starts one, and Fading,
 * fed each value, starts the opposite one at the end value.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A light that blinks while active: its image's alpha fades out and in, one way per second of real time.</summary>
public sealed class LightFade : Behaviour
{
    public Image? img;
    public Fader? fader;
    public bool bOn;
    public Color temp = Color.White;
    Action<byte>? fading;

    protected override void Awake()
    {
        fader = GameObject.GetComponent<Fader>();
        if (img is not null) temp = img.Color;
        GameObject.SetActive(false);
    }

    public void FadeNow()
    {
        bool wasOn = bOn;
        bOn = !bOn;
        byte from = wasOn ? (byte)255 : (byte)0, to = wasOn ? (byte)0 : (byte)255;
        temp = temp.WithAlpha(from / 255f);
        if (img is not null) img.Color = temp;
        // This overload does nothing while the object is inactive, yet bOn has flipped by then.
        fader?.Fade(fading ??= Fading, from, to, 1f);
    }

    void Fading(byte a)
    {
        temp = temp.WithAlpha(a / 255f);
        if (img is not null) img.Color = temp;
        // Checking bOn keeps a fade in from 0 from turning round at its first value; only 255 ends
        // it.
        if ((a == 255 && bOn) || (a == 0 && !bOn)) FadeNow();
    }

    public void Play(Transform t) { }
    public void Stop() { }

    protected override void OnDisable() => fader?.StopAllRoutines();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) fader?.StopAllRoutines();
    }
}
