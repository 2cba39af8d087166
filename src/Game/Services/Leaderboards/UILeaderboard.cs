/*
 * Shows the leaderboards as a popup over the running scene. Build makes the object tree and sets
 * the fields that the instance methods rely on. Open takes an instance from the template path and
 * calls Fill before Show, so the cards are in place when the opening animation starts. Fill lays
 * out a Card for each entry of the facade's list, and Card draws its scores through Row.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The leaderboard service's board screen: one card a board with its best scores, the local player's row
/// marked, and a close button. It shows the boards as they stood when it opened.
/// </summary>
public sealed class UILeaderboard : Behaviour
{
    public const string TemplatePath = "UI/UILeaderboard";
    /// <summary>Rows shown on a card; the player's own row is added below them when it ranks lower.</summary>
    public const int RowsShown = 7;
    const float CardWidth = 520f, RowHeight = 64f;

    public RectTransform? cards;
    public UIButton? btnClose;
    public AnimatorPopUpScript? animPop;

    /// <summary>Opens the screen over the current scene, filled from the service's boards.</summary>
    public static void Open(LocalLeaderboardService service)
    {
        // The old screen goes at once, before its successor is made, so opening twice replaces the
        // popup instead of stacking a second one.
        if (EngineObject.FindFirst<UILeaderboard>() is { } open) EngineObject.DestroyImmediate(open.GameObject);
        var ui = Templates.Instantiate(TemplatePath)?.GetComponent<UILeaderboard>();
        if (ui is null) return;
        // The facade's list decides which boards appear and in what order; a stored board without
        // an entry there gets no card.
        ui.Fill(service.LoadBoards(), AllInOne.Instance.lbentry);
        ui.Show();
    }

    public void Show()
    {
        btnClose?.Register(Close);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
    }

    public void Close()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        // With a live animation the object must outlast the hiding, so it is destroyed in the
        // callback; without one it goes directly.
        if (animPop.IsAlive()) animPop!.hide(() => EngineObject.Destroy(GameObject));
        else EngineObject.Destroy(GameObject);
    }

    /// <summary>One card a board, side by side.</summary>
    public void Fill(LeaderboardBoards boards, IReadOnlyList<LeaderboardEntry> entries)
    {
        if (!cards.IsAlive()) return;
        // Centres the row of cards on x = 0. Three entries give left = -2 * 550 / 2 = -550, so the
        // cards sit at -550, 0 and 550 and span 1620 of the 1700 units Build gives their parent.
        float left = -(entries.Count - 1) * (CardWidth + 30f) / 2f;
        for (int i = 0; i < entries.Count; i++)
            Card(cards!, entries[i].leaderboardID, boards.Rows(entries[i].leaderboardID), new Vector2(left + i * (CardWidth + 30f), -20f));
    }

    static void Card(RectTransform parent, string boardId, List<KeyValuePair<string, long>> rows, Vector2 at)
    {
        var card = UIBuild.Panel(parent, "board_" + boardId, at, new Vector2(CardWidth, 640f), UIStyle.CardStyle).RectTransform;
        var top = new Vector2(0.5f, 1f);
        UIBuild.Title(card, "title", LeaderboardEntry.Title(boardId), new Vector2(0f, -50f), new Vector2(CardWidth - 40f, 70f), UIStyle.Caption + 4f, anchor: top)
            .Color = UIStyle.Coin;
        if (rows.Count == 0)
        {
            UIBuild.Label(card, "empty", "No scores yet", new Vector2(0f, 0f), new Vector2(CardWidth - 40f, 70f), fontSize: UIStyle.Caption, face: UIStyle.BodyFace,
                align: TextAnchor.MiddleCenter, color: UIStyle.TextMuted);
            return;
        }
        // Rows arrive sorted best first, so the index is the zero-based rank. It is -1 when the
        // player has no score, which marks no row and adds none below.
        int mine = rows.FindIndex(r => r.Key == LocalLeaderboardService.LocalPlayer);
        int y = 0;
        for (int i = 0; i < rows.Count && y < RowsShown; i++, y++) Row(card, i, rows[i], i == mine, y);
        // After a full loop y is 7, the next free line. A player at index 11 is drawn there with
        // rank 12, while one at index 6 was already drawn by the loop.
        if (mine >= RowsShown) Row(card, mine, rows[mine], true, y);
    }

    static void Row(RectTransform card, int rank, KeyValuePair<string, long> row, bool mine, int line)
    {
        var top = new Vector2(0.5f, 1f);
        var box = UIBuild.Panel(card, mine ? "rowPlayer" : "row" + (rank + 1).ToString(CultureInfo.InvariantCulture),
            new Vector2(0f, -130f - line * (RowHeight + 8f)), new Vector2(CardWidth - 40f, RowHeight), UIStyle.InsetStyle, top);
        if (mine) box.Color = UIStyle.PrimaryLip;
        var rt = box.RectTransform;
        var leftMid = new Vector2(0f, 0.5f);
        var rightMid = new Vector2(1f, 0.5f);
        UIBuild.Label(rt, "rank", (rank + 1).ToString(CultureInfo.InvariantCulture), new Vector2(44f, 0f), new Vector2(70f, 56f), fontSize: UIStyle.Caption,
            face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: mine ? UIStyle.Text : UIStyle.Star, anchor: leftMid);
        var name = UIBuild.Label(rt, "name", row.Key, new Vector2(100f, 0f), new Vector2(250f, 56f), fontSize: UIStyle.Caption - 2f, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleLeft, color: UIStyle.Text, anchor: leftMid);
        // A left pivot makes x = 100 the name's left edge, so names start in one column; the
        // score's right pivot lines up its right edges likewise.
        name.RectTransform.Pivot = new Vector2(0f, 0.5f);
        name.ShrinkToFit = true;
        var score = UIBuild.Label(rt, "score", TaskUtil.Convert(row.Value), new Vector2(-20f, 0f), new Vector2(130f, 56f), fontSize: UIStyle.Caption,
            face: UIStyle.TitleFace, align: TextAnchor.MiddleRight, color: UIStyle.Text, anchor: rightMid);
        score.RectTransform.Pivot = new Vector2(1f, 0.5f);
        score.ShrinkToFit = true;
    }

    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UILeaderboard", new Vector2(1760f, 900f), new Vector2(0f, -10f), CanvasOrder.ServicePopup,
            overrideSorting: true, contentSlot: false);
        var panel = frame.Content;
        var top = new Vector2(0.5f, 1f);
        UIBuild.Title(panel, "title", "LEADERBOARDS", new Vector2(0f, -60f), new Vector2(1200f, 100f), UIStyle.Title, anchor: top).Color = UIStyle.Primary;
        var cards = UIBuild.Node(panel, "cards", new Vector2(0f, -40f), new Vector2(1700f, 700f));
        var close = PopupFrame.CloseButton(panel, "btnClose");

        var ui = frame.GameObject.AddComponent<UILeaderboard>();
        // Fill draws nothing unless cards is set.
        ui.cards = cards;
        ui.btnClose = close.GameObject.AddComponent<UIButton>();
        ui.animPop = frame.Animation;
        return frame.GameObject;
    }
}
