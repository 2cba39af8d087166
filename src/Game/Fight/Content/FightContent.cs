/*
 * Fills the engine's registries for a fight: the layer setup is applied first, then templates are
 * registered by path, and the test arena scene comes last.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fight's content: physics settings, fighter templates and the developer's test arena.</summary>
public static class FightContent
{
    public static void Register()
    {
        FightLayers.Apply();
        FighterTemplates.Register();
        // The Build method is passed as a delegate, not called, so this line only ties the path to
        // its builder.
        Templates.Register(AInguvkl.TemplatePath, AInguvkl.Build);
        TextMeshScript.Register();
        Templates.Register(BloodBreak.TemplatePath, BloodBreak.Build);
        Templates.Register(EffectWin.TemplatePath, EffectWin.Build);
        TrapTemplates.Register();
        Templates.Register(PlayerShield.TemplatePath, PlayerShield.Build);
        Templates.Register(UILastHit.TemplatePath, UILastHit.Build);
        Templates.Register(UIFinishHim.TemplatePath, UIFinishHim.Build);
        Templates.Register(PanelTutorial.TemplatePath, PanelTutorial.Build);
        FightTestScene.Register();
    }
}
