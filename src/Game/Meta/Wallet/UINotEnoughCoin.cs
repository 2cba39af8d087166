using System.Collections;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The not-enough popup: the coin or the gem panel with what the player has and what is missing, a button to the
/// shop and, for a small coin shortage, a rewarded video that pays the missing coins (three in a player's life).
/// </summary>
public sealed class UINotEnoughCoin : Behaviour
{
    public const string TemplatePath = "UI/UINotEnoughCoin";
    public const string VideoPlacement = "notenough_buymore";
    /// <summary>Top-up videos a player can ever watch.</summary>
    public const int maxVideo = 3;
    /// <summary>The largest coin shortage a video tops up.</summary>
    public const int MaxVideoCoins = 1000;

    public Transform? rectCoin, rectGem;
    public Label? textCoinCur, textCoinNeed, textGemCur, textGemNeed;
    public UIButton? btnYes, btnExit, btnVideo;
    public Label? textVideo;
    public AnimatorPopUpScript? animPop;
    public bool bGem;
    public int coinVideo;
    public int countVideo;
    Routine? checkVideo;
    bool closing;

    public void Show(bool gem, string cur, string need, int e)
    {
        btnYes?.Register(ClickYes);
        btnExit?.Register(ClickExit);
        btnVideo?.Register(ClickVideo);
        btnVideo?.Block(true);
        bGem = gem;
        rectGem?.GameObject.SetActive(gem);
        rectCoin?.GameObject.SetActive(!gem);
        if (gem) { SetText(textGemCur, cur); SetText(textGemNeed, need); }
        else { SetText(textCoinCur, cur); SetText(textCoinNeed, need); }
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
        if (gem) return;
        countVideo = GameData.VideoNotEnoughCoin;
        if (e <= MaxVideoCoins && countVideo < maxVideo)
        {
            coinVideo = e;
            ShowVideo();
        }
    }

    static void SetText(Label? l, string text) { if (l.IsAlive()) l!.Text = text ?? ""; }

    public void ShowVideo()
    {
        SetText(textVideo, "+" + CoinManager.Convert(coinVideo));
        StartVideoWait();
    }

    void StartVideoWait()
    {
        if (checkVideo is not null) StopRoutine(checkVideo);
        checkVideo = StartRoutine(CheckVideo());
    }

    /// <summary>Once a frame while the popup lives: the video button opens as soon as a video is ready.</summary>
    IEnumerator CheckVideo()
    {
        while (!AllInOne.Instance.CheckVideoReward()) yield return null;
        btnVideo?.Block(false);
        checkVideo = null;
    }

    public void ClickVideo()
    {
        btnExit?.Block(true);
        btnVideo?.Block(true);
        AllInOne.Instance.ShowVideoReward(CallbackVideo, VideoPlacement, LevelData.LevelPlay);
    }

    public void CallbackVideo(bool b)
    {
        if (b)
        {
            CoinManager.Instance?.PurchaseCoin(coinVideo);
            countVideo += 1;
            GameData.VideoNotEnoughCoin = countVideo;
            Close();
        }
        else StartVideoWait();
        btnYes?.Block(false);
        btnExit?.Block(false);
    }

    public void ClickYes()
    {
        Close();
        if (BadLogic.bInShop) return;
        if (MenuManager.Instance.IsAlive()) MenuManager.Instance!.ClickShop(bGem);
        else SceneManager.LoadSceneAsync(SceneName.InApp.ToString(), LoadSceneMode.Additive);
    }

    public void ClickExit() => Close();

    void Close()
    {
        if (closing) return;
        closing = true;
        AudioUIManager.Instance?.Play("UI_Back");
        if (animPop.IsAlive()) animPop!.hide(null);
        else EngineObject.Destroy(GameObject);
    }

    // The popup animator disables the popup at the end of its closing clip.
    protected override void OnDisable()
    {
        if (closing) EngineObject.Destroy(GameObject);
    }
}
