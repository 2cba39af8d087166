/*
 * Draws one tip in Start and writes it to the label that PreloadScene.Build assigns after adding
 * this component.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Shows one random tip.</summary>
public sealed class LoadingTip : Behaviour
{
    public Label textTip;

    protected override void Start()
    {
        int index = Rng.Range(0, LoadingText.Texts.Length);
        if (textTip.IsAlive()) textTip.Text = "Tip: " + LoadingText.Texts[index];
    }
}
