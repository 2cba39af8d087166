/*
 * Offers a rewarded video on the win screen and reports the outcome through callbackDoubleUI.
 * Build makes the button and label, and SetUp must follow to give them an amount, a click handler
 * and a callback. The button is blocked while VideoWait runs, and a click leads through
 * ShowVideoReward to CallbackVideo.
 */
using System.Collections;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The win screen's double-coin offer: shows the doubled coins and tells its caller whether a video was watched for them.</summary>
public sealed class UIDoubleCoin : Behaviour
{
    public const string TemplatePath = "UI/UIDoubleCoin";
    public const string VideoPlacement = "x2_coin_end";

    public UIButton? btnDoubleCoin;
    public Label? textCoin;
    public int valueCoin;
    public Action<bool>? callbackDoubleUI;
    readonly VideoWait videoWait = new();
    /// <summary>
    /// True while a video is being asked for, and left true after a watched one, so the offer pays
    /// out once.
    /// </summary>
    bool asked;

    /// <summary>
    /// The amount is shown as given; nothing here doubles or pays it, so the caller passes the
    /// final figure and acts on the callback.
    /// </summary>
    public void SetUp(int valueCoin, Action<bool>? a)
    {
        this.valueCoin = valueCoin;
        callbackDoubleUI = a;
        if (textCoin.IsAlive()) textCoin!.Text = "+" + CoinManager.Convert(valueCoin);
        btnDoubleCoin?.Register(ClickDoubleCoin);
        btnDoubleCoin?.Block(true);
        StartVideoWait();
    }

    // The offer is created hidden; its wait starts once it shows.
    protected override void OnEnable() { if (callbackDoubleUI is not null && !asked && !videoWait.Waiting) StartVideoWait(); }

    void StartVideoWait()
    {
        // On a hidden offer this does nothing, and OnEnable makes the call again once it shows.
        if (!GameObject.ActiveInHierarchy) return;
        videoWait.Start(this, btnDoubleCoin);
    }

    public void ClickDoubleCoin()
    {
        if (asked) return;
        asked = true;
        btnDoubleCoin?.Block(true);
        AllInOne.Instance.ShowVideoReward(CallbackVideo, VideoPlacement, LevelData.LevelPlay);
    }

    public void CallbackVideo(bool b)
    {
        asked = false;
        if (b)
        {
            SocialManagerEvent.Post("Click_Video_DoubleCoin");
            asked = true;
            callbackDoubleUI?.Invoke(true);
            return;
        }
        // A failed video is reported too and the wait restarts, so the caller may get several
        // false answers before a true one.
        callbackDoubleUI?.Invoke(false);
        StartVideoWait();
    }

    /// <summary>A video button with the doubled coins, right of the win screen's rewards.</summary>
    public static GameObject Build()
    {
        var root = UIBuild.Node(null!, "UIDoubleCoin", new Vector2(396, -205), new Vector2(200, 96));
        root.LocalScale = new Vector2(UIWin.FrameScale);
        var b = UIBuild.Button(root, "btnDoubleCoin", "X2", Vector2.Zero, new Vector2(200, 96), style: UIStyle.SuccessButton, icon: UIIcons.Video);
        UIButton.BuildVeil(b.RectTransform);
        var ui = root.GameObject.AddComponent<UIDoubleCoin>();
        ui.btnDoubleCoin = b.GameObject.AddComponent<UIButton>();
        ui.textCoin = UIBuild.Label(root, "textCoin", "", new Vector2(0, -72), new Vector2(220, 44), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: UIStyle.Coin);
        ui.textCoin.OutlineColor = UIStyle.Ink;
        ui.textCoin.OutlineWidth = 3f;
        return root.GameObject;
    }
}
