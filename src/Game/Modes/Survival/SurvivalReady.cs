using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The survival entry (the overlay scene <c>SurvivalReady</c>): the plays left, Start that spends one (bought tickets
/// first, then the daily plays, then the VIP plays) and then offers to skip to the best turn, and the ticket shop.
/// </summary>
public sealed class SurvivalReady : Behaviour
{
    public UISkipFight? uiSkipFight;
    public UIBuyTicket? uiBuyTicket;
    public Label? textCountVip, textCount;
    public Button? btnStart, btnBack, btnBuy;
    public int countPlayVip, countPlay, countStatic;

    Action? start, back, buy;
    Action<int>? bought;

    protected override void Start()
    {
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        Manager.Instance.HideWaiting();
        btnStart?.OnClick.AddListener(start ??= ClickStart);
        btnBack?.OnClick.AddListener(back ??= ClickBack);
        btnBuy?.OnClick.AddListener(buy ??= ShowBuyTicket);
        uiBuyTicket?.RegisterBuy(bought ??= BuyTicket);
        countPlayVip = Math.Max(0, SurvivalData.CountPlayVip);
        countPlay = Math.Max(0, SurvivalData.CountPlay);
        countStatic = Math.Max(0, SurvivalData.CountStatic);
        UpdateText();
    }

    public void UpdateText()
    {
        if (textCountVip.IsAlive()) textCountVip!.Text = "+" + countPlayVip.ToString(CultureInfo.InvariantCulture);
        if (textCount.IsAlive()) textCount!.Text = Saturating.Add(countPlay, countStatic).ToString(CultureInfo.InvariantCulture);
    }

    public bool CheckPlay() => (long)countPlayVip + countPlay + countStatic > 0;

    public void ClickStart()
    {
        if (!CheckPlay())
        {
            ShowBuyTicket();
            return;
        }
        PlayNow();
        if (uiSkipFight is null || uiSkipFight.ShowPopup())
        {
            SurvivalData.CoinLateTurn = 0;
            Manager.Instance.ShowWaiting();
            Manager.Instance.LoadScene(SceneName.Survival, true);
        }
        MusicMenuManager.Instance?.Stop();
    }

    /// <summary>Spends one play: a bought ticket first, then a daily play, then a VIP play.</summary>
    public void PlayNow()
    {
        if (countStatic > 0) SurvivalData.CountStatic = --countStatic;
        else if (countPlay > 0) SurvivalData.CountPlay = --countPlay;
        else if (countPlayVip > 0) SurvivalData.CountPlayVip = --countPlayVip;
        UpdateText();
    }

    public void BuyTicket(int n)
    {
        countStatic = Saturating.Add(countStatic, n);
        SurvivalData.CountStatic = countStatic;
        UpdateText();
    }

    public void BuyMore(int n) => BuyTicket(n);

    public void ShowBuyTicket() => uiBuyTicket?.Show();

    public void ClickBack()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        SceneManager.UnloadSceneAsync(SceneName.SurvivalReady.ToString());
    }
}
