/*
 * Sells one stamina pack. StaminaEditor calls Setup with the pack's numbers and index, which fills
 * the labels and decides whether the bonus shows; a press then runs ClickBuy, which trades gems
 * for stamina. The key prefix and index together name the stored first-purchase record that both
 * methods read.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One stamina pack, sold for gems, with a first-purchase bonus.</summary>
public sealed class Stamina : Behaviour
{
    public int iStamina, iPrice, iBonus, indexBtn;
    /// <summary>
    /// True once the first purchase has been made, so the bonus is gone, not available.
    /// </summary>
    public bool b1stPurchase;
    public string keyPrefix = "Stamina";
    public Button? btnBuy;
    public Label? textStamina, textPrice, textValue, textValueBonus, textRateBonus;
    public Transform? rectBonus;

    protected override void Start() => btnBuy?.OnClick.AddListener(ClickBuy);

    /// <summary>The button's second child: the first-purchase mark.</summary>
    Transform? FirstMark => Transform.ChildCount > 1 ? Transform.GetChild(1) : null;

    public void Setup(int stamina, int price, int index, int rate)
    {
        iStamina = Math.Max(0, stamina);
        iPrice = Math.Max(0, price);
        indexBtn = index;
        // The bonus is truncated: 25 stamina at 30 percent is 7.5 and gives 7.
        iBonus = ShopConfig.Bonus(iStamina, rate);
        Set(textRateBonus, "Bonus " + rate.ToString(CultureInfo.InvariantCulture) + "%");
        b1stPurchase = GameData.GetFirstPurchase(keyPrefix, index);
        if (!b1stPurchase)
        {
            Set(textValue, TaskUtil.Convert(iStamina));
            Set(textValueBonus, " + " + TaskUtil.Convert(iBonus));
        }
        Set(textStamina, TaskUtil.Convert(iStamina));
        Show(rectBonus, !b1stPurchase);
        Show(FirstMark, !b1stPurchase);
        Set(textPrice, TaskUtil.Convert(iPrice));
    }

    /// <summary>Takes the gems and credits the pack's stamina (with the bonus on its first purchase), in one save.</summary>
    public void ClickBuy()
    {
        var wallet = CoinManager.Instance;
        if (wallet is null || !wallet.CheckGem(iPrice)) return;
        // Read from the store again rather than from b1stPurchase, and before the batch sets it,
        // since it decides both the amount and the display below.
        bool first = !GameData.GetFirstPurchase(keyPrefix, indexBtn);
        using (Prefs.Batch())
        {
            // Payment, credit and first-purchase record belong in one batch, so they are saved
            // together. A pack of 100 with a bonus of 50 credits 150 the first time and 100
            // afterwards.
            wallet.PurchaseGem(-iPrice, false);
            GameData.Stamina = Saturating.Add(GameData.Stamina, first ? Saturating.Add(iStamina, iBonus) : iStamina);
            if (first) GameData.SetFirstPurchase(keyPrefix, indexBtn);
        }
        if (!first) return;
        Set(textStamina, TaskUtil.Convert(iStamina));
        Show(rectBonus, false);
        Show(FirstMark, false);
        b1stPurchase = true;
    }

    static void Set(Label? l, string text) { if (l.IsAlive()) l!.Text = text; }
    static void Show(Transform? t, bool on) { if (t.IsAlive()) t!.GameObject.SetActive(on); }
}
