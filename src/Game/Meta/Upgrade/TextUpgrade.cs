using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One floating gain text: it rises, then rises further while it fades out.</summary>
public sealed class TextUpgrade : Behaviour
{
    public const float RiseSpeed = 200f, FadeRiseSpeed = 250f, FadeLength = 0.25f;

    public Mover? mover;
    public Fader? fader;
    public Label? text;
    public Vector2 target = new(0, 60);
    public Color color = Color.White;
    public Vector2 localOriginal;
    public bool bPlaying;
    Action<byte>? fade;
    bool remembered;

    protected override void OnEnable()
    {
        mover = GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();
        fader = GameObject.GetComponent<Fader>() ?? GameObject.AddComponent<Fader>();
        text ??= GameObject.GetComponent<Label>();
        if (!remembered)
        {
            // Remembered once: a text disabled halfway through its fade must not keep the faded colour.
            remembered = true;
            if (text is not null) color = text.Color;
            localOriginal = Transform.LocalPosition;
        }
        if (text is not null) text.Enabled = false;
        bPlaying = false;
    }

    public void Play(string t)
    {
        if (bPlaying) return;
        bPlaying = true;
        if (text is not null) { text.Enabled = true; text.Text = t ?? ""; }
        Transform.LocalPosition = localOriginal;
        Fade(255);
        mover?._Move(localOriginal + target, RiseSpeed, EndMove);
    }

    public void EndMove()
    {
        fader?.Fade(fade ??= Fade, 255, 0, FadeLength);
        mover?._Move(Transform.LocalPosition + target, FadeRiseSpeed, Finish);
    }

    public void Fade(byte a)
    {
        if (text is not null) text.Color = color.WithAlpha(a / 255f);
    }

    public void Finish()
    {
        bPlaying = false;
        if (text is not null) text.Enabled = false;
    }

    /// <summary>Stops where it is, so the next play starts from the beginning.</summary>
    public void Stop()
    {
        mover?.StopAllRoutines();
        fader?.StopAllRoutines();
        Finish();
    }
}
