/*
 * Builds the achievements popup: a frame with AchievementCantro on it, and a scroll view with one
 * row per achievement. Each row gets an Achievement component with its ID and its labels, bar and
 * button, which that component fills itself. The list stays off until AchievementCantro turns it
 * on after opening.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The overlay scene <c>Achievement</c>: a scrolling list of the ten achievements with their claims.</summary>
public static class AchievementScene
{
    const float RowHeight = 150;

    public static void Build(Scene scene)
    {
        MenuIcons.Ensure();
        var frame = PopupFrame.Build("Achievement", new Vector2(1500, 960), new Vector2(0, -20), CanvasOrder.Overlay, startHidden: true);
        var c = frame.Content;
        var ctl = frame.GameObject.AddComponent<AchievementCantro>();
        ctl.uiAchievement = frame.Animation;
        UIBuild.Title(c, "title", "ACHIEVEMENTS", new Vector2(0, -60), new Vector2(900, 90), UIStyle.Heading, anchor: new Vector2(0.5f, 1f));
        var exit = PopupFrame.CloseButton(c, size: 100, inset: 20);
        ctl.btnExit = exit;
        UIBuild.ScrollView(c, "panels", new Vector2(0, -40), new Vector2(1400, 780), false, out var list);
        // The whole scroll view is what gets switched on and off; "list" is its content, which
        // holds the rows.
        var panels = c.Find("panels")!;
        ctl.panels = panels;
        // Ten rows of 150 plus 20 of margin make 1520, taller than the 780 view, so the list
        // scrolls. The row count here and in the loop must change together.
        list.SizeDelta = new Vector2(list.SizeDelta.X, RowHeight * 10 + 20);
        for (int i = 1; i <= 10; i++) Row(list, (AchievementID)i, i - 1);
        panels.GameObject.SetActive(false);
        // Turned on last, when all is wired: AchievementCantro sits on this object and has to run
        // to open the popup, while the list within stays off.
        frame.GameObject.SetActive(true);
    }

    static void Row(RectTransform list, AchievementID id, int at)
    {
        // Rows go down from -10 in steps of 150, to -1360 for the tenth; being 136 high, they
        // leave gaps of 14.
        var img = UIBuild.Panel(list, id.ToString(), new Vector2(0, -10 - at * RowHeight), new Vector2(1360, RowHeight - 14), UIStyle.CardStyle, new Vector2(0.5f, 1f));
        var rt = img.RectTransform;
        var a = rt.GameObject.AddComponent<Achievement>();
        a.ID = id;
        var glow = UIBuild.Box(rt, "rectActive", Vector2.Zero, new Vector2(1360, RowHeight - 14), UIStyle.Coin.WithAlpha(0.18f), anchor: null, radius: 26);
        glow.RaycastTarget = false;
        a.rectActive = glow.Transform;
        UIBuild.Icon(rt, "icon", MenuIcons.Trophy, new Vector2(-600, 0), 90, UIStyle.Coin);
        a.textName = UIBuild.Label(rt, "textName", "", new Vector2(-250, 30), new Vector2(600, 50), fontSize: UIStyle.Body, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft);
        a.textSub = UIBuild.Label(rt, "textSub", "", new Vector2(-250, -16), new Vector2(600, 40), fontSize: UIStyle.Small, face: UIStyle.BodyFace, align: TextAnchor.MiddleLeft, color: UIStyle.TextMuted);
        a.imgBar = UIBuild.Bar(rt, "imgBar", new Vector2(-250, -50), new Vector2(600, 24), UIStyle.Success, 0f);
        a.textProcess = UIBuild.Label(rt, "textProcess", "", new Vector2(120, -50), new Vector2(120, 34), fontSize: UIStyle.Small, face: UIStyle.TitleFace);
        var claim = UIBuild.Button(rt, "btnClaim", "", new Vector2(-150, 0), new Vector2(300, 100), style: UIStyle.SuccessButton, icon: GameIcons.Gem, anchor: new Vector2(1, 0.5f));
        a.btnClaim = claim;
        // The button's own caption serves as the price label, so the button must keep a child
        // named "Text".
        a.textPrice = claim.RectTransform.Find("Text")!.GameObject.GetComponent<Label>();
        a.rectLockBtn = UIButton.BuildVeil(claim.RectTransform).Transform;
        // Shares the claim button's place; Achievement shows one of the two.
        var done = UIBuild.Icon(rt, "rectDone", UIIcons.Check, new Vector2(-150, 0), 90, tint: UIStyle.Success, anchor: new Vector2(1, 0.5f));
        a.rectDone = done.Transform;
        done.GameObject.SetActive(false);
    }
}
