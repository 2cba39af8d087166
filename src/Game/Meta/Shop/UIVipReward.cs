/*
 * Shows and pays the day's VIP gems. UserVipManager instantiates the template from Build and calls
 * SetUp with the amount; SetUp fills the labels and starts the opening, and Opened then pays. The
 * button only closes the popup, so the payment doesn't depend on pressing it.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The daily VIP gems popup: it pays the gems and marks the day as paid in one save once it has opened.</summary>
public sealed class UIVipReward : OneShotPopup
{
    public const string TemplatePath = "UI/UIVipReward";

    public Label? textVip, textValue;
    public Button? btnOk;
    public int _value;
    bool paid;

    /// <summary>
    /// Call once per popup, since each call adds another Hide listener to the button.
    /// </summary>
    public void SetUp(int value)
    {
        _value = value;
        if (textVip.IsAlive()) textVip!.Text = "VIP " + VipMemberData.RankIndex.ToString(CultureInfo.InvariantCulture);
        if (textValue.IsAlive()) textValue!.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        btnOk?.OnClick.AddListener(Hide);
        if (animPop.IsAlive()) animPop!.show(Opened);
        else Opened();
    }

    void Opened()
    {
        Manager.Instance.HideWaiting();
        // Guards against paying twice: paid covers a repeated callback on this popup, VipRewarded
        // a day already marked elsewhere.
        if (paid || VipMemberData.VipRewarded) return;
        paid = true;
        // The batch saves the day's mark and the gems together, so neither is stored without the
        // other.
        using (Prefs.Batch())
        {
            VipMemberData.VipRewarded = true;
            CoinManager.Instance?.PurchaseGem(_value, false);
        }
    }

    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UIVipReward", new Vector2(800, 560), default, CanvasOrder.Popup, overrideSorting: true);
        var c = frame.Content;
        // The texts remain empty here, as the rank and amount are known only when SetUp runs.
        var p = frame.GameObject.AddComponent<UIVipReward>();
        p.animPop = frame.Animation;
        UIBuild.Title(c, "title", "VIP DAILY GEMS", new Vector2(0, -70), new Vector2(740, 90), UIStyle.Heading, anchor: new Vector2(0.5f, 1f));
        p.textVip = UIBuild.Title(c, "textVip", "", new Vector2(0, -150), new Vector2(400, 60), UIStyle.Body, anchor: new Vector2(0.5f, 1f));
        p.textVip.Color = UIStyle.Coin;
        UIBuild.Icon(c, "icon", GameIcons.Gem, new Vector2(-90, 10), 120);
        p.textValue = UIBuild.Title(c, "textValue", "", new Vector2(70, 10), new Vector2(240, 90), UIStyle.Title);
        p.textValue.Color = UIStyle.Gem;
        p.btnOk = UIBuild.Button(c, "btnOk", "CLAIM", new Vector2(0, 90), new Vector2(360, 120), UIStyle.SuccessButton, anchor: new Vector2(0.5f, 0f));
        return frame.GameObject;
    }
}
