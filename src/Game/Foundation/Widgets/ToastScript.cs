/*
 * Shows a text and icon through a chain of callbacks: Show resets the slot and starts the Mover,
 * whose callback OnShow starts the Fader, whose callback EndFade hides the slot and puts it back
 * in place. Setup has to come first, because it records the resting place and adds the two
 * components that Show drives.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One slot of the toast lane: its text rises (or falls) from its place, then fades out, on real time.</summary>
public sealed class ToastScript : Behaviour
{
    public Label? textValue;
    public Image? imgPreview;
    public Mover? mover;
    public Fader? fader;
    public Vector2 originalocalPos;
    public Color colorOriginal = Color.White;
    Action? onShow, endFade;
    Action<byte>? fading;

    public void Setup()
    {
        originalocalPos = Transform.LocalPosition;
        mover = GameObject.AddComponent<Mover>();
        fader = GameObject.AddComponent<Fader>();
    }

    public void Show(string text, float speed, float yPos)
    {
        // Both routines of an earlier toast are stopped first, or its late EndFade could hide the
        // new one.
        fader?.StopAllRoutines();
        mover?.StopAllRoutines();
        SetAlpha(255);
        Transform.LocalPosition = originalocalPos;
        GameObject.SetActive(true);
        if (textValue is not null) textValue.Text = text;
        mover?._Move(originalocalPos + new Vector2(0f, yPos), speed, onShow ??= OnShow);
    }

    void OnShow() => fader?.Fade(fading ??= Fading, 255, 9, 0.5f, endFade ??= EndFade);

    void Fading(byte a) => SetAlpha(a);

    void EndFade()
    {
        GameObject.SetActive(false);
        SetAlpha(255);
        Transform.LocalPosition = originalocalPos;
    }

    void SetAlpha(byte a)
    {
        // The alpha byte becomes a fraction of 1 and replaces the tint's own alpha, so 255 is
        // fully opaque.
        var c = colorOriginal.WithAlpha(a / 255f);
        if (imgPreview is not null) imgPreview.Color = c;
        if (textValue is not null) textValue.Color = c;
    }
}
