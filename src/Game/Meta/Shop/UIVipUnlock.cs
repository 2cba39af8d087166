/*
 * Announces a VIP rank. VipContainer.Check instantiates the template from Build when a rank above
 * 0 has not been marked as unlocked; Start then fills in the current rank and opens the popup. OK
 * closes it, and the other button closes it and goes on to the VIP scene.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The popup of a VIP rank reached for the first time; its button shows the ranks' benefits.</summary>
public sealed class UIVipUnlock : OneShotPopup
{
    public const string TemplatePath = "UI/UIVipUnlock";

    public Button? btnOk, btnMore;
    public Label? textRank;
    public Image? imgBadge;

    protected override void Start()
    {
        // Read when the popup starts, so the text and badge follow the stored rank and not the
        // template's.
        int rank = VipMemberData.RankIndex;
        if (textRank.IsAlive()) textRank!.Text = "VIP " + rank.ToString(CultureInfo.InvariantCulture);
        if (imgBadge.IsAlive()) imgBadge!.SpriteName = VipBadges.Sprite(rank);
        btnOk?.OnClick.AddListener(Close);
        // Closes first, then asks the container for the scene; with no container the popup still
        // closes.
        btnMore?.OnClick.AddListener(() => { Close(); VipContainer.Instance?.ShowScene(); });
        animPop?.show(null);
    }

    public void Close() => Hide();

    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UIVipUnlock", new Vector2(820, 620), default, CanvasOrder.ServicePopup, overrideSorting: true);
        var c = frame.Content;
        var p = frame.GameObject.AddComponent<UIVipUnlock>();
        p.animPop = frame.Animation;
        UIBuild.Title(c, "title", "NEW VIP RANK!", new Vector2(0, -70), new Vector2(760, 90), UIStyle.Heading, anchor: new Vector2(0.5f, 1f));
        // Badge 0 is only the template's starting picture; Start puts the reached rank's badge in
        // its place.
        p.imgBadge = UIBuild.Icon(c, "imgBadge", VipBadges.Sprite(0), new Vector2(0, 40), 200);
        p.textRank = UIBuild.Title(c, "textRank", "", new Vector2(0, -100), new Vector2(400, 70), UIStyle.Title);
        p.textRank.Color = UIStyle.Coin;
        p.btnMore = UIBuild.Button(c, "btnMore", "BENEFITS", new Vector2(-190, 90), new Vector2(340, 110), UIStyle.SecondaryButton, anchor: new Vector2(0.5f, 0f));
        p.btnOk = UIBuild.Button(c, "btnOk", "OK", new Vector2(190, 90), new Vector2(340, 110), UIStyle.SuccessButton, anchor: new Vector2(0.5f, 0f));
        return frame.GameObject;
    }
}
