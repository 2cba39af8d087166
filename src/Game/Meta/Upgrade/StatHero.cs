using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// One stat row of the upgrade scene: the value, the level pips, and a coin and a gem button that raise the stat
/// one level. Coins need a player level of at least twice the stat's level, gems at least the level.
/// </summary>
public sealed class StatHero : Behaviour
{
    public const string ReportTitle = "NOTIFICATION";

    public UPGRADE_TYPE UT;
    public Label? textCoin, textGem;
    public UIButton? btnCoin, btnGem;
    public BoxUpgrade[] listBoxUpgarde = [];
    public Label? textValue;
    public float lateValue;
    public int priceCoin, priceGem;
    public bool bRegister;
    /// <summary>The row shows the hero of the manager (prices and value are set).</summary>
    public bool loaded;

    static UpgradeHeroManager? Manager => UpgradeHeroManager.Instance;

    protected override void Awake()
    {
        btnCoin?.Register(ClickCoin);
        btnGem?.Register(ClickGem);
    }

    /// <summary>The row is between heroes: nothing can be bought until it shows the next one.</summary>
    public void Unload()
    {
        loaded = false;
        btnCoin?.Block(true);
        btnGem?.Block(true);
    }

    public void SetInfo(Stat stat, bool refesh)
    {
        int L = stat.currentLevel;
        if (refesh) foreach (var b in listBoxUpgarde) b.Clear();
        for (int i = 0; i <= L && i < listBoxUpgarde.Length; i++) listBoxUpgarde[i].Active();
        if (textValue.IsAlive()) textValue!.Text = Number(stat.Value);
        lateValue = stat.Value;
        loaded = true;

        // The top level has no price to read.
        bool top = L >= listBoxUpgarde.Length - 1;
        var row = top ? null : Manager?.GG(L);
        if (row is null)
        {
            btnCoin?.Block(true);
            btnGem?.Block(true);
            SetText(textCoin, "MAX");
            SetText(textGem, "MAX");
        }
        else
        {
            priceCoin = row.gold;
            priceGem = GemPrice(row.gem, GameData.UserVip);
            SetText(textCoin, priceCoin.ToString(CultureInfo.InvariantCulture));
            SetText(textGem, priceGem.ToString(CultureInfo.InvariantCulture));
            btnCoin?.Block(false);
            btnGem?.Block(false);
            if (L + 1 < listBoxUpgarde.Length) listBoxUpgarde[L + 1].Current(L + 1);
        }

        if (UT == UPGRADE_TYPE.ATK && !bRegister && Manager is { bTutorial: true } m && m.tutorial is { } t)
        {
            bRegister = true;
            t.ClickGold = ClickCoinTutorial;
            t.ClickGem = ClickGemTutorial;
        }
    }

    /// <summary>The gem price less the VIP rank's discount, cut toward zero; never below 1.</summary>
    public static int GemPrice(int gem, int vipRank)
    {
        var rates = VipMemberData.RateGemUpgrade;
        float rate = rates[Math.Clamp(vipRank, 0, rates.Length - 1)];
        int price = gem - (int)(rate * gem / 100f);
        return price <= 1 ? 1 : price;
    }

    static void SetText(Label? l, string s) { if (l.IsAlive()) l!.Text = s; }

    static string Number(float v) => v.ToString("0.#######", CultureInfo.InvariantCulture);

    int Level => Manager?.GetCurrentUpgradeLevel(UT) ?? 0;

    public void ClickCoin()
    {
        if (!loaded || Manager is null) return;
        int L = Level;
        if (GameData.PlayerLevel / 2 < L)
        {
            Manager.SendReport(ReportTitle, "Not enough level! \nNeed to level \b" + (2 * L).ToString(CultureInfo.InvariantCulture) + " or You can use gem to upgrade");
            return;
        }
        if (!CoinManager.Instance!.CheckCoin(priceCoin)) return;
        CoinManager.Instance.PurchaseCoin(-priceCoin);
        Upgrade();
    }

    public void ClickGem()
    {
        if (!loaded || Manager is null) return;
        int L = Level;
        if (GameData.PlayerLevel < L)
        {
            Manager.SendReport(ReportTitle, "Not enough level! \nNeed to level \b" + L.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!CoinManager.Instance!.CheckGem(priceGem)) return;
        CoinManager.Instance.PurchaseGem(-priceGem, false);
        Upgrade();
    }

    public void ClickCoinTutorial()
    {
        if (!loaded || CoinManager.Instance is not { } w || w.coin < priceCoin) return;
        w.PurchaseCoin(-priceCoin);
        Upgrade();
    }

    public void ClickGemTutorial()
    {
        if (!loaded || CoinManager.Instance is not { } w || w.Gem < priceGem) return;
        w.PurchaseGem(-priceGem, false);
        Upgrade();
    }

    public void Upgrade()
    {
        var m = Manager;
        if (m is null) return;
        m.UpgradeLevel(UT);
        var stat = m.character!.CurrentFormat().GetValue(UT);
        m.PlayEffect(GainText(stat.Value - lateValue), UT);
        SetInfo(stat, false);
    }

    /// <summary>A gain to two decimals (a tie to the even digit), written plainly: 1.25, 3, 0.5.</summary>
    public static string GainText(float gain) =>
        Math.Round((double)(decimal)gain, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);
}
