using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The Pow lesson's panel ("Tutorial/panelTutorial"): a dimmed screen with a hint over the last-hit button.</summary>
public static class PanelTutorial
{
    public const string TemplatePath = CinematicLastHit.PanelTutorialPath;

    public static GameObject Build()
    {
        var root = UIBuild.Fill(null!, "panelTutorial");
        UIBuild.Dim(root).RaycastTarget = false;
        var hint = UIBuild.Panel(root, "hint", new Vector2(0, 120), new Vector2(900, 170));
        UIBuild.Label(hint.RectTransform, "textHint", "Tap the button to strike the last hit!", Vector2.Zero, new Vector2(860, 150),
            fontSize: UIStyle.Heading, face: UIStyle.TitleFace);
        return root.GameObject;
    }
}
