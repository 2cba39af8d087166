/*
 * Shows one coin pack and reports clicks on it. Setup fills the texts and reads from GameData
 * whether the first purchase is over; Init supplies the callback, and until then a click does
 * nothing. The owner gets the pack's index and that flag, and DisableFirstPurchase ends the bonus
 * and stores it.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One coin pack of a shop: coins, price and, until the pack is bought once, its first-purchase bonus.</summary>
public sealed class ButtonGetCoinInApp : Behaviour
{
    public Button? btnGetCoin;
    public int index;
    public string keyPrefix = "";
    /// <summary>
    /// True once the first-purchase bonus is gone, so true hides the bonus.
    /// </summary>
    public bool bFirstPurchase;
    public Action<int, bool>? purchase;
    public Label? textCoinGet, textPrice, textValue, textValueBonus, textRateBonus;
    public Transform? rectBonus, rect1St;

    protected override void Start() => btnGetCoin?.OnClick.AddListener(_OnClick);

    public void Setup(string key, int coin, float priceTemp, int i, int bonus, bool bUSD, float rateBonus)
    {
        keyPrefix = key;
        // Index first, so a pack without a bonus marks its own flag.
        index = i;
        // A pack with no bonus is stored as already bought, so the read on the next line gives
        // true and the bonus parts stay hidden.
        if (bonus == 0) DisableFirstPurchase(coin);
        bFirstPurchase = GameData.GetFirstPurchase(keyPrefix, i);
        Show(rect1St, !bFirstPurchase);
        Set(textCoinGet, TaskUtil.Convert(coin));
        if (!bFirstPurchase)
        {
            Set(textValue, TaskUtil.Convert(coin));
            Set(textValueBonus, "+" + TaskUtil.Convert(bonus));
            Set(textRateBonus, rateBonus.ToString(CultureInfo.InvariantCulture) + "%");
            Show(rectBonus, true);
        }
        else Show(rectBonus, false);
        // A dollar price keeps its decimals, as in "1.99 $"; other prices are cut to whole
        // numbers.
        Set(textPrice, bUSD ? priceTemp.ToString(CultureInfo.InvariantCulture) + " $" : TaskUtil.Convert((int)priceTemp));
    }

    public void Init(Action<int, bool> cb) => purchase = cb;

    /// <summary>
    /// Writes under keyPrefix and index, so Setup must have set both.
    /// </summary>
    public void DisableFirstPurchase(int coin)
    {
        bFirstPurchase = true;
        Set(textCoinGet, TaskUtil.Convert(coin));
        Show(rect1St, false);
        Show(rectBonus, false);
        GameData.SetFirstPurchase(keyPrefix, index);
    }

    public void _OnClick() => purchase?.Invoke(index, bFirstPurchase);

    static void Set(Label? l, string text) { if (l.IsAlive()) l!.Text = text; }
    static void Show(Transform? t, bool on) { if (t.IsAlive()) t!.GameObject.SetActive(on); }
}
