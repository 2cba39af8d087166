using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The offer to start a survival run at the best turn, for gems. It has no close button: the play is already spent,
/// so the player either pays to skip or plays from the first turn.
/// </summary>
public sealed class UISkipFight : Behaviour
{
    /// <summary>The lowest best turn (0-based) that is offered.</summary>
    public const int MinTurn = 10;
    public const float SkipDelay = 0.25f;

    public AnimatorPopUpScript? animPop;
    public Label? textGem, textHigh;
    public Button? btnOK, btnNO;
    public int _turnHigh, price;

    bool going;
    Action? ok, no, go;

    protected override void Awake()
    {
        btnOK?.OnClick.AddListener(ok ??= ClickOK);
        btnNO?.OnClick.AddListener(no ??= ClickNO);
    }

    /// <summary>True when there is nothing to offer (the best turn is below 10); otherwise shows the offer.</summary>
    public bool ShowPopup()
    {
        price = Math.Max(1, SurvivalData.GemSkip);
        _turnHigh = SurvivalData.TurnHigh;
        Log.Info("Turn high " + _turnHigh.ToString(CultureInfo.InvariantCulture));
        if (_turnHigh < MinTurn) return true;
        if (textGem.IsAlive()) textGem!.Text = "Spend " + TaskUtil.Convert(price);
        if (textHigh.IsAlive()) textHigh!.Text = "Hightest Turn:  " + (_turnHigh + 1).ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
        return false;
    }

    public void ClickOK()
    {
        if (going) return;
        var wallet = CoinManager.Instance;
        if (wallet is null || !wallet.CheckGem(price)) return;
        going = true;
        Manager.Instance.ShowWaiting();
        wallet.PurchaseGem(-price, false);
        AudioUIManager.Instance?.Play("SURVIVAL_SKIP");
        TaskUtil.Schedule(this, go ??= Go, SkipDelay);
    }

    void Go()
    {
        SurvivalData.bSkip = true;
        Manager.Instance.LoadScene(SceneName.Survival, true);
    }

    public void ClickNO()
    {
        if (going) return;
        going = true;
        Manager.Instance.ShowWaiting();
        Manager.Instance.LoadScene(SceneName.Survival, true);
        SurvivalData.CoinLateTurn = 0;
    }

    public void HidePopup() => animPop?.hide(null);
}
