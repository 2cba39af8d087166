using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The survival result ("UI/UISurvivalWin"): this run's time and the best, the run's coins (with the coins carried
/// from a skipped run), gems, experience and the VIP bonus, paid at once in one save; it prices the next skip. Back,
/// retry (the entry popup again) and upgrade all return to the menu.
/// </summary>
public sealed class UISurvivalWin : Behaviour
{
    public const string TemplatePath = "UI/UISurvivalWin";
    /// <summary>Coins per gem of the skip price.</summary>
    public const int CoinsPerSkipGem = 200;
    public const string Placement = "survival_end";

    public AnimatorPopUpScript? animPop;
    public Label? textTime, textHighTime;
    public CardReward? coinReward, gemReward, expReward, coinVipReward;
    public Button? btnBack, btnRetry, btnUpgrade;

    bool paid;
    Action? onShow, back, retry, upgrade;

    protected override void Awake()
    {
        btnBack?.OnClick.AddListener(back ??= ClickBack);
        btnRetry?.OnClick.AddListener(retry ??= ClickRetry);
        btnUpgrade?.OnClick.AddListener(upgrade ??= ClickUpgrade);
    }

    public void Show()
    {
        var sm = SurvivalManager.Instance;
        sm?.StopMusic();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        if (animPop.IsAlive()) animPop!.show(onShow ??= OnShow);
        var (now, best) = sm?.GetTimeSurvival() ?? ("00:00:00", SurvivalManager.ConvertTime(SurvivalData.TimeHigh));
        Set(textTime, now);
        Set(textHighTime, best);
        if (paid) return;
        paid = true;

        int late = SurvivalData.CoinLateTurn;
        int c = Saturating.Add(sm?.GetCoinReward ?? 0, late);
        int g = sm?.GetGemReward ?? 0;
        int x = sm?.GetExp ?? 0;
        var rates = VipMemberData.rateGoldGem;
        int v = VipBonus(c, rates[Math.Clamp(GameData.UserVip, 0, rates.Length - 1)]);
        using (Prefs.Batch())
        {
            if (sm?.PassTurn == true) SurvivalData.GemSkip = SkipPrice(c, late);
            SurvivalData.CoinLateTurn = c;
            var wallet = CoinManager.Instance;
            wallet?.PurchaseCoin(Saturating.Add(c, v));
            if (g != 0) wallet?.PurchaseGem(g, false);
            if (PlayerLevelManager.Instance is { } plm) plm.UpdateExp(x);
            else GameData.PlayerExp = Saturating.Add(GameData.PlayerExp, x);
        }
        coinReward?.Setup("+" + TaskUtil.Convert(c));
        gemReward?.Setup("+" + g.ToString(CultureInfo.InvariantCulture));
        expReward?.Setup("+" + x.ToString(CultureInfo.InvariantCulture));
        coinVipReward?.Setup("+" + v.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The next skip's price in gems: a gem per 200 coins of the run (its kill coins and what it carried, the carried
    /// coins weigh twice), at least one.
    /// </summary>
    public static int SkipPrice(int c, int late)
    {
        int p = (int)(((long)c + late) / CoinsPerSkipGem);
        return p == 0 ? 1 : Math.Max(1, p);
    }

    /// <summary>The VIP bonus on the run's coins, counted in whole hundredths of the rate so 1.8 × 400 pays 320.</summary>
    public static int VipBonus(int c, float rate)
    {
        long hundredths = (long)MathF.Round((rate - 1f) * 100f);
        return (int)Math.Clamp(hundredths * c / 100, int.MinValue, int.MaxValue);
    }

    static void Set(Label? l, string text)
    {
        if (l.IsAlive()) l!.Text = text;
    }

    public void OnShow() => AudioUIManager.Instance?.Play("SURVIVAL_END");

    static void Inter()
    {
        CacheScene.bShowAds = true;
        CacheScene.whereInter = Placement;
    }

    public void ClickBack()
    {
        Inter();
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    public void ClickRetry()
    {
        Inter();
        BadLogic.bSurvivalReady = true;
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    public void ClickUpgrade()
    {
        Inter();
        BadLogic.bUpgrade = true;
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    public static GameObject Build()
    {
        var size = new Vector2(1180, 900);
        var frame = PopupFrame.Build("UISurvivalWin", size, new Vector2(0, 25), CanvasOrder.Popup, scale: UIWin.FrameScale);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "SURVIVED", size.X, UIStyle.Primary, UIStyle.PrimaryLip);
        var ui = frame.GameObject.AddComponent<UISurvivalWin>();

        // Top to bottom, each clear of the next: the two times, the run's numbers, the rewards, the buttons.
        var top = new Vector2(0.5f, 1f);
        ui.textTime = TimeBox(c, "TIME", "textTime", new Vector2(-250, -150), top);
        ui.textHighTime = TimeBox(c, "BEST", "textHighTime", new Vector2(250, -150), top);
        var stats = UIBuild.Node(c, "StatisticsMvk", new Vector2(0, -280), new Vector2(1000, 66), top);
        var st = stats.GameObject.AddComponent<StatisticsMvk>();
        st.textTurn = Stat(stats, "Turn", "textTurn", -375);
        st.textKill = Stat(stats, "Kills", "textKill", -125);
        st.textDamage = Stat(stats, "Damage", "textDamage", 125);
        st.textSurvivalTime = Stat(stats, "Time", "textSurvivalTime", 375);

        // The four reward cards in a row.
        ui.coinReward = Card(c, "coinReward", GameIcons.Coin, UIStyle.Coin, -390);
        ui.gemReward = Card(c, "gemReward", GameIcons.Gem, UIStyle.Gem, -130);
        ui.expReward = Card(c, "expReward", UIIcons.Star, UIStyle.Star, 130);
        ui.coinVipReward = Card(c, "coinVipReward", GameIcons.Coin, UIStyle.Primary, 390, "VIP");

        var bottom = new Vector2(0.5f, 0);
        ui.btnBack = UIBuild.Button(c, "btnBack", "HOME", new Vector2(-390, 90), new Vector2(320, 116), style: UIStyle.NeutralButton, icon: UIIcons.Back, anchor: bottom);
        ui.btnRetry = UIBuild.Button(c, "btnRetry", "AGAIN", new Vector2(0, 90), new Vector2(360, 130), style: UIStyle.PrimaryButton, icon: UIIcons.Play, anchor: bottom);
        ui.btnUpgrade = UIBuild.Button(c, "btnUpgrade", "UPGRADE", new Vector2(390, 90), new Vector2(320, 116), style: UIStyle.SecondaryButton, icon: GameIcons.Sword, anchor: bottom);

        ui.animPop = frame.Animation!;
        return frame.GameObject;
    }

    static Label TimeBox(RectTransform parent, string caption, string name, Vector2 at, Vector2 anchor)
    {
        var box = UIBuild.Panel(parent, name + "Box", at, new Vector2(440, 120), UIStyle.InsetStyle, anchor);
        UIBuild.Label(box.RectTransform, "caption", caption, new Vector2(0, 32), new Vector2(400, 44), fontSize: UIStyle.Caption - 4, face: UIStyle.BodyFace, color: UIStyle.TextMuted);
        return UIBuild.Title(box.RectTransform, name, "00:00:00", new Vector2(0, -16), new Vector2(400, 70), UIStyle.Heading);
    }

    // A caption over its number, centred on x, so a long number never runs into the caption.
    static Label Stat(RectTransform parent, string caption, string name, float x)
    {
        UIBuild.Label(parent, name + "Caption", caption, new Vector2(x, 17), new Vector2(230, 30), fontSize: UIStyle.Small, face: UIStyle.BodyFace, color: UIStyle.TextMuted);
        var value = UIBuild.Label(parent, name, "0", new Vector2(x, -14), new Vector2(230, 40), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
        value.ShrinkToFit = true;
        return value;
    }

    static CardReward Card(RectTransform parent, string name, string icon, Color tint, float x, string? badge = null)
    {
        var card = UIBuild.Panel(parent, name, new Vector2(x, -30), new Vector2(230, 240), UIStyle.CardStyle);
        var r = card.GameObject.AddComponent<CardReward>();
        UIBuild.Icon(card.RectTransform, "icon", icon, new Vector2(0, 40), 110, tint);
        if (badge is not null)
            UIBuild.Label(card.RectTransform, "badge", badge, new Vector2(0, 100), new Vector2(200, 40), fontSize: UIStyle.Caption - 6, face: UIStyle.TitleFace, color: UIStyle.Primary);
        r.textValue = UIBuild.Title(card.RectTransform, "textValue", "+0", new Vector2(0, -72), new Vector2(210, 70), UIStyle.Heading);
        r.textValue.ShrinkToFit = true;
        return r;
    }
}
