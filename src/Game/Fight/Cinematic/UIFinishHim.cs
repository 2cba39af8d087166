using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The "finish him" banner ("UI/UIFinishHim"): a red ribbon across the screen calling for the finishing blow on a
/// male or a female enemy. Outside the Pow lesson it goes by itself after 3 s of real time; its hook shows it or
/// clears it.
/// </summary>
public sealed class UIFinishHim : Behaviour
{
    public const string TemplatePath = "UI/UIFinishHim";
    /// <summary>Real seconds the banner stays outside the lesson.</summary>
    public const float Life = 3f;

    public RectTransform? rectHim, rectHer;

    Action<bool>? hook;
    Action? off;

    public Action<bool> SetUp(bool sex, bool bTutorial)
    {
        if (bTutorial)
        {
            if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
        }
        else TaskUtil.Schedule(this, off ??= Off, Life);
        rectHer?.GameObject.SetActive(sex);
        rectHim?.GameObject.SetActive(!sex);
        return hook ??= OnLastHit;
    }

    /// <summary>False shows the banner, true clears it; ignored while the banner is off.</summary>
    public void OnLastHit(bool clear)
    {
        if (!IsActiveAndEnabled) return;
        if (!clear)
        {
            if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
            return;
        }
        StopAllRoutines();
        Off();
    }

    public void Off() => Destroy(GameObject);

    public static GameObject Build()
    {
        var root = UIBuild.Fill(null!, "UIFinishHim");
        var ui = root.GameObject.AddComponent<UIFinishHim>();
        var ribbon = UIBuild.Box(root, "ribbon", new Vector2(0, 140), new Vector2(1100, 170), UIStyle.Danger, radius: 30);
        ribbon.OutlineColor = UIStyle.Ink;
        ribbon.OutlineWidth = 6f;
        ribbon.RaycastTarget = false;
        ui.rectHim = Words(ribbon.RectTransform, "rectHim", "FINISH HIM!");
        ui.rectHer = Words(ribbon.RectTransform, "rectHer", "FINISH HER!");
        return root.GameObject;
    }

    static RectTransform Words(RectTransform parent, string name, string text)
    {
        var l = UIBuild.Title(parent, name, text, Vector2.Zero, new Vector2(1060, 150), UIStyle.Title);
        l.OutlineColor = UIStyle.Ink;
        l.OutlineWidth = 5f;
        return l.RectTransform;
    }
}
