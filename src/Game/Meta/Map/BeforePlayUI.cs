/*
 * Fills and runs the popup shown before a level starts. Show binds the buttons, activates the
 * object, starts the opening animation and writes the texts from LevelManager's current level and
 * map; the animation calls back OnShow, which tests for a rewarded video. The fight button loads
 * the main scene directly, while the video button does so only after CallBackVideo reports
 * success. A failed video leads to ResetCheck after a delay.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The before-play popup: the map's name, subtitle and preview, the stamina, the one-fight boosts, and the fight
/// and video-fight buttons of the level picked on the map page.
/// </summary>
public sealed class BeforePlayUI : Behaviour
{
    public const string VideoPlacement = "beforeplay_fight";
    /// <summary>A video that did not play lets the button ask again after this long (real time).</summary>
    public const float RetryDelay = 0.5f;

    public UIButton? btnExit, btnFight, btnVideo;
    public Label? textNameMap, textSubMap, textCurrentStamina, textLevel;
    public Image? imgPreviewMap;
    public AnimatorPopUpScript? animPop;
    public Transform? rectBlock, rectImg;
    bool bound;

    void Bind()
    {
        // Both Show and Start call this, in either order; the flag keeps each handler from being
        // registered twice.
        if (bound) return;
        bound = true;
        btnFight?.Register(ClickFight);
        btnExit?.Register(Hide);
        btnVideo?.Register(ClickVideo);
    }

    protected override void Start() => Bind();

    public void Show()
    {
        Bind();
        GameObject.SetActive(true);
        animPop?.show(OnShow);
        var m = LevelManager.Instance;
        var config = m?.mapConfig;
        SetText(textNameMap, config?.DisplayName ?? "");
        SetText(textSubMap, config?.Sub ?? "");
        if (m is not null)
        {
            // A level below 1 is shown as level 1. A result with map number 2 and level 7 in that
            // map reads "LEVEL 2-7", followed by the mode name.
            var at = LevelRule.FromCampaign(Math.Max(1, m.curLEVEL.Level));
            SetText(textLevel, "LEVEL " + at.MapNumber.ToString(CultureInfo.InvariantCulture) + "-" + at.LevelInMap.ToString(CultureInfo.InvariantCulture)
                + "  ·  " + LevelProgress.ModeName(m.currentMode));
        }
        // Without a map config the preview is cleared, so the last map's picture does not linger.
        if (imgPreviewMap.IsAlive()) imgPreviewMap!.Sprite = config?.PreviewSmall;
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        UpdateTextStamina();
    }

    static void SetText(Label? l, string text) { if (l.IsAlive()) l!.Text = text; }

    public void OnShow()
    {
        btnVideo?.Block(!AllInOne.Instance.CheckVideoReward());
        if (rectImg.IsAlive()) rectImg!.LocalScale = System.Numerics.Vector2.One;
    }

    public void Hide()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        // With an animator the closing is left to its animation; without one the object is
        // switched off at once.
        if (animPop.IsAlive()) animPop!.hide(null);
        else GameObject.SetActive(false);
    }

    public void ClickExit() => Hide();

    /// <summary>Plays the level the page picked (the level record is already the current one).</summary>
    public void ClickFight()
    {
        // Blocked first, so a second tap cannot ask for the scene again while it loads.
        btnFight?.Block(true);
        MusicMenuManager.Instance?.Stop();
        Manager.Instance.LoadScene(SceneName.Main, true);
    }

    public void ClickVideo()
    {
        btnVideo?.Block(true);
        // A false return means the request was refused, so the failure path is run here to get the
        // button its retry.
        if (!AllInOne.Instance.ShowVideoReward(CallBackVideo, VideoPlacement, LevelData.LevelPlay)) CallBackVideo(false);
    }

    public void CallBackVideo(bool bS)
    {
        if (bS)
        {
            Manager.Instance.LoadScene(SceneName.Main, true);
            SocialManagerEvent.Post("Click_Video_Fight");
            MusicMenuManager.Instance?.Stop();
            return;
        }
        btnVideo?.Block(true);
        // The button stays blocked for RetryDelay, then ResetCheck unblocks it only if a video is
        // ready.
        TaskUtil.Schedule(this, ResetCheck, RetryDelay);
    }

    public void ResetCheck() => btnVideo?.Block(!AllInOne.Instance.CheckVideoReward());

    public void UpdateTextStamina() => SetText(textCurrentStamina, GameData.Stamina.ToString(CultureInfo.InvariantCulture));

    public void HideTutorialFight() => rectBlock?.GameObject.SetActive(false);
}
