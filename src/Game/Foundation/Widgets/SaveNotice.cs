using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A red panel at the foot of the window, above every screen, shown while the preferences store cannot save
/// (a read-only folder, a full disk, a save file that could not be read), so the player knows that
/// progress is not being kept. It goes away by itself once a save succeeds again.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Prefix = "Progress is not being saved: ";

    public GameObject? strip;
    public Label? text;
    // The strip is built hidden, which is right for no problem.
    string? shown;

    protected override void Update()
    {
        var problem = Prefs.SaveProblem;
        if (ReferenceEquals(problem, shown)) return;
        shown = problem;
        if (text.IsAlive()) text!.Text = problem is null ? "" : Prefix + problem;
        if (strip.IsAlive()) strip!.SetActive(problem is not null);
    }

    /// <summary>The strip on its own canvas above the waiting overlay.</summary>
    public static SaveNotice Build(Transform parent)
    {
        var canvas = UIBuild.Canvas("SaveNotice", CanvasOrder.Notice);
        canvas.Transform.SetParent(parent, false);
        var bottom = new Vector2(0.5f, 0f);
        // At the foot of the window, below the menu's buttons and over the fight's floor: it hides nothing the player presses.
        var bar = UIBuild.Box(canvas.RectTransform, "strip", new Vector2(0f, 54f), new Vector2(760f, 84f), UIStyle.Danger, anchor: bottom, radius: 16f);
        bar.RaycastTarget = false;
        bar.OutlineColor = UIStyle.DangerLip;
        bar.OutlineWidth = 3f;
        // Hidden until there is a problem: the first refresh sees none and changes nothing.
        bar.GameObject.SetActive(false);
        var label = UIBuild.Label(bar.RectTransform, "text", "", Vector2.Zero, new Vector2(730f, 76f), fontSize: UIStyle.Small, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.Text);
        label.ShrinkToFit = true;
        label.RaycastTarget = false;
        var notice = canvas.GameObject.AddComponent<SaveNotice>();
        notice.strip = bar.GameObject;
        notice.text = label;
        return notice;
    }
}
