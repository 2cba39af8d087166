using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The pause popup ("UI/UIPause"): resume, home and retry, or during the first-fight tutorial its own pair (home,
/// go on). Closing it resumes the game, refreshes the item buttons and removes it; the next pause builds a new one.
/// Home and retry leave the fight without counting it as a win or a loss.
/// </summary>
public sealed class UIPause : Behaviour
{
    public const string TemplatePath = "UI/UIPause";

    public AnimatorPopUpScript? Anim;
    public Button? btnHome, btnExit, btnRetry;
    public GameObject? rectNormal, rectTutorial;
    public Button? btnHomeTutorial, btnContineTutorial;

    bool hiding;
    Action? home, exit, retry, hidden;

    protected override void Awake()
    {
        btnHome?.OnClick.AddListener(home ??= ClickHome);
        btnExit?.OnClick.AddListener(exit ??= Hide);
        btnRetry?.OnClick.AddListener(retry ??= ClickRetry);
        btnHomeTutorial?.OnClick.AddListener(home!);
        btnContineTutorial?.OnClick.AddListener(exit!);
    }

    public void Show()
    {
        hiding = false;
        rectTutorial?.SetActive(BadLogic.bTutorial);
        rectNormal?.SetActive(!BadLogic.bTutorial);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        if (Anim.IsAlive()) Anim!.show(null);
        else GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (hiding) return;
        hiding = true;
        if (Anim.IsAlive()) Anim!.hide(hidden ??= Hidden);
        else Hidden();
    }

    public void ClickExit() => Hide();

    void Hidden()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    // Deactivated at the end of the closing clip (not when the scene goes: then the next scene resumes the game).
    protected override void OnDisable()
    {
        if (!hiding) return;
        hiding = false;
        BadLogic.UNPAUSE();
        EventDispatcher.Instance?.PostEvent(EventID.UpdateItem);
        EngineObject.Destroy(GameObject);
    }

    public void ClickHome()
    {
        MusicManager.Instance?.Stop();
        BadLogic.bTryLevel = false;
        Manager.Instance.LoadScene(SceneName.Menu, true);
        BadLogic.bTutorial = false;
        CacheScene.bShowAds = true;
        CacheScene.whereInter = "pause_tomenu";
    }

    public void ClickRetry()
    {
        Manager.Instance.LoadScene(SceneName.Main, true);
        CacheScene.bShowAds = true;
        CacheScene.whereInter = "pause_retry";
    }

    public static GameObject Build()
    {
        var size = new Vector2(760, 760);
        var frame = PopupFrame.Build("UIPause", size, new Vector2(0, 10), CanvasOrder.Popup);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "PAUSED", size.X, UIStyle.Secondary, UIStyle.SecondaryLip);
        var ui = frame.GameObject.AddComponent<UIPause>();

        var normal = UIBuild.Fill(c, "rectNormal");
        ui.btnExit = UIBuild.Button(normal, "btnExit", "RESUME", new Vector2(0, 70), new Vector2(460, 130), style: UIStyle.PrimaryButton, icon: UIIcons.Play);
        ui.btnRetry = UIBuild.Button(normal, "btnRetry", "RETRY", new Vector2(0, -90), new Vector2(460, 116), style: UIStyle.SecondaryButton, icon: UIIcons.Back);
        ui.btnHome = UIBuild.Button(normal, "btnHome", "HOME", new Vector2(0, -236), new Vector2(460, 116), style: UIStyle.NeutralButton, icon: UIIcons.Close);
        ui.rectNormal = normal.GameObject;

        var tutorial = UIBuild.Fill(c, "rectTutorial");
        ui.btnContineTutorial = UIBuild.Button(tutorial, "btnContineTutorial", "GO ON", new Vector2(0, 40), new Vector2(460, 130), style: UIStyle.PrimaryButton, icon: UIIcons.Play);
        ui.btnHomeTutorial = UIBuild.Button(tutorial, "btnHomeTutorial", "HOME", new Vector2(0, -140), new Vector2(460, 116), style: UIStyle.NeutralButton, icon: UIIcons.Close);
        ui.rectTutorial = tutorial.GameObject;
        tutorial.GameObject.SetActive(false);

        ui.Anim = frame.Animation!;
        return frame.GameObject;
    }
}
