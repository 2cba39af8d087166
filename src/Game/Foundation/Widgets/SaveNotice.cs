using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A strip at the top of the window, above every screen, shown while the preferences store cannot save
/// (a read-only folder, a full disk, a save file that could not be read), so the player knows that
/// progress is not being kept. It goes away by itself once a save succeeds again.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Prefix = "Progress is not being saved: ";

    public GameObject? strip;
    public Label? text;
    string? shown;
    bool drawn;

    protected override void Awake() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        var problem = Prefs.SaveProblem;
        // The first look always sets the strip: it is built visible, and no problem must hide it.
        if (drawn && ReferenceEquals(problem, shown)) return;
        drawn = true;
        shown = problem;
        if (text.IsAlive()) text!.Text = problem is null ? "" : Prefix + problem;
        if (strip.IsAlive()) strip!.SetActive(problem is not null);
    }

    /// <summary>The strip on its own canvas above the waiting overlay.</summary>
    public static SaveNotice Build(Transform parent)
    {
        var canvas = UIBuild.Canvas("SaveNotice", CanvasOrder.Notice);
        canvas.Transform.SetParent(parent, false);
        var top = new Vector2(0.5f, 1f);
        var bar = UIBuild.Box(canvas.RectTransform, "strip", new Vector2(0f, -34f), new Vector2(1800f, 60f), UIStyle.Danger, top, 14f);
        bar.RaycastTarget = false;
        // Hidden until there is a problem: the first refresh sees none and changes nothing.
        bar.GameObject.SetActive(false);
        var label = UIBuild.Label(bar.RectTransform, "text", "", Vector2.Zero, new Vector2(1760f, 52f), UIStyle.Small + 2, UIStyle.BodyFace,
            TextAnchor.MiddleCenter, UIStyle.Text);
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.RaycastTarget = false;
        var notice = canvas.GameObject.AddComponent<SaveNotice>();
        notice.strip = bar.GameObject;
        notice.text = label;
        return notice;
    }
}
