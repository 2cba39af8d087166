using System.Numerics;
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The lose screen ("UI/UILose"): try again, home, upgrade, a hero to buy, and skipping the level after a rewarded
/// video (blocked until one is ready). Every way out goes through the loading scene with its interstitial placement.
/// </summary>
public sealed class UILose : Behaviour
{
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    public const string TemplatePath = "UI/UILose";

    public Button? btnToMenu, btnReplay, btnBuyHero, btnUpgrade;
    public UIButton? btnSkip;
    public AnimatorPopUpScript? animPop;
    public GameObject? tStar;
    public Label? textLevel;

    bool checkVideo;
    Action? onShow, toMenu, replay, buyHero, skip;
    Action<bool>? skipAnswer;

    protected override void Awake()
    {
        int level = EnemyManager.Instance?.getCurrentLevel()?.Level ?? Math.Max(1, LevelData.LevelPlay);
        if (textLevel.IsAlive()) textLevel!.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        if (BadLogic.bTutorial) return;
        if (Templates.Exists(UIWin.StarBarPath))
        {
            tStar = Templates.Instantiate(UIWin.StarBarPath, Transform);
            if (tStar is not null) tStar.Transform.LocalPosition = StarBarAt;
            tStar?.SetActive(false);
            tStar?.GetComponent<GifDropDailyManager>()?.SetStar(new AddStarS(0, false));
        }
        btnSkip?.Register(skip ??= ClickSkip);
        btnSkip?.Block(true);
        checkVideo = true;
    }

    protected override void Start()
    {
        btnToMenu?.OnClick.AddListener(toMenu ??= ClickToMenu);
        btnReplay?.OnClick.AddListener(replay ??= ClickReplay);
        btnBuyHero?.OnClick.AddListener(buyHero ??= ClickBuyHero);
        animPop?.show(onShow ??= OnShow);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        if (BadLogic.bTutorial) return;
        if (!TutorialData.bBuyHeroOnLose) StartTutorial(false);
        else if (!TutorialData.bCompleteUpgrade) StartTutorial(true);
    }

    TutorialLoseUpgrade? tutorial;
    bool tutorialUpgrade;

    /// <summary>Points at the upgrade (or the heroes) over a dim layer; its skip ends it.</summary>
    public void StartTutorial(bool upgrade)
    {
        if (tutorial.IsAlive()) return;
        var path = upgrade ? SubUpgrade.UpgradePath : SubUpgrade.BuyHeroPath;
        if (!Templates.Exists(path)) { Log.Info("UILose: the tutorial " + path + " is not in the game"); return; }
        tutorial = new GameObject("TutorialLoseUpgrade").AddComponent<TutorialLoseUpgrade>();
        tutorial.Transform.SetParent(Transform.Parent, false);
        tutorial.RegisterSkip(EndTutorial);
        tutorialUpgrade = upgrade;
        var hint = Templates.Instantiate(path, Transform.Parent)?.GetComponent<SubUpgrade>();
        var pointed = upgrade ? btnUpgrade : btnBuyHero;
        if (hint is not null && pointed.IsAlive()) hint.Point(pointed!.Transform);
    }

    void EndTutorial()
    {
        tutorialUpgrade = false;
        if (tutorial.IsAlive()) Destroy(tutorial!.GameObject);
        tutorial = null;
    }

    protected override void Update()
    {
        if (!checkVideo || !AllInOne.Instance.CheckVideoReward()) return;
        checkVideo = false;
        btnSkip?.Block(false);
    }

    public void OnShow()
    {
        MusicManager.Instance?.PlayOneShot("BGLose");
        tStar?.SetActive(true);
    }

    /// <summary>Skip the level after a rewarded video with the placement "skiplevel_" and the level.</summary>
    public void ClickSkip()
    {
        btnSkip?.Block(true);
        int level = LevelData.LevelPlay;
        AllInOne.Instance.ShowVideoReward(skipAnswer ??= SkipAnswer, "skiplevel_" + level.ToString(CultureInfo.InvariantCulture), level);
    }

    /// <summary>The video's answer: watched to the end, the level counts as won and the next one starts.</summary>
    public void SkipAnswer(bool watched)
    {
        if (!watched)
        {
            btnSkip?.Block(true);
            checkVideo = true;
            return;
        }
        INFOGAME.Instance?.FlushLevelEnd();
        // The skipped level counts as won: its record is one save.
        using (Prefs.Batch()) EnemyManager.Instance?.OnEndLevel(true);
        ClickReplay();
    }

    public void ClickReplay()
    {
        Leave();
        Manager.Instance.LoadScene(SceneName.Main, true);
        Inter("lose_replay");
    }

    public void ClickToMenu()
    {
        Leave();
        Manager.Instance.LoadScene(SceneName.Menu, true);
        Inter("lose_tomenu");
    }

    public void ClickUpgrade()
    {
        Leave();
        Inter("lose_tomenu");
        BadLogic.bUpgrade = true;
        // The lose screen's upgrade hint goes on in the upgrade scene.
        if (tutorial.IsAlive() && tutorialUpgrade) BadLogic.bTutorialUpgrade = true;
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    public void ClickBuyHero()
    {
        Leave();
        Inter("lose_tomenu");
        // The lose screen's hint toward a new hero goes on at the hero cards.
        if (tutorial.IsAlive() && !tutorialUpgrade) BadLogic.bToHeroes = true;
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    static void Inter(string where)
    {
        CacheScene.bShowAds = true;
        CacheScene.whereInter = where;
    }

    // The loss is recorded (kill achievement, level log) before the scene goes.
    static void Leave() => INFOGAME.Instance?.FlushLevelEnd();

    /// <summary>The star bar sits between the word of comfort and the buttons.</summary>
    public static readonly Vector2 StarBarAt = UIWin.OnPanel(0, -70);

    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UILose", new Vector2(1080, 900), UIWin.PanelOffset, scale: UIWin.FrameScale);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "DEFEAT", new Vector2(1080, 900).X, UIStyle.Danger, UIStyle.DangerLip);
        var ui = frame.GameObject.AddComponent<UILose>();
        ui.textLevel = PopupFrame.Caption(c, "textLevel", "LEVEL 1", -148, UIStyle.Caption, UIStyle.TextMuted);

        // A cracked heart on a halo, and a word of comfort.
        var halo = UIBuild.Box(c, "halo", new Vector2(0, -300), new Vector2(230, 230), UIStyle.PanelInset, Top);
        halo.Shape = ImageShape.Circle; halo.RaycastTarget = false;
        var heart = UIBuild.Icon(c, "heart", UIIcons.Heart, new Vector2(0, -300), 170, tint: new Color(1, 1, 1, 0.55f), anchor: Top);
        var crack = UIBuild.Box(c, "crack", new Vector2(0, -300), new Vector2(14, 150), UIStyle.Ink, anchor: Top, radius: 7);
        foreach (var g in new Graphic[] { halo, heart, crack }) g.RectTransform.Pivot = new Vector2(0.5f);
        crack.RectTransform.LocalRotation = -14f; crack.RaycastTarget = false;
        PopupFrame.Caption(c, "textTip", "Upgrade your hero and try again!", -412, UIStyle.Body - 4, UIStyle.Text);

        // Try again in the middle, the skip and the upgrade beside it; home and the heroes below.
        var replay = UIBuild.Button(c, "btnReplay", "TRY AGAIN", new Vector2(0, 190), new Vector2(420, 130), style: UIStyle.PrimaryButton, icon: UIIcons.Play, anchor: Bottom);
        ui.btnReplay = replay;
        var upgrade = UIBuild.Button(c, "btnUpgrade", "UPGRADE", new Vector2(-382, 190), new Vector2(290, 112), style: UIStyle.SecondaryButton, icon: GameIcons.Sword, anchor: Bottom);
        upgrade.OnClick.AddListener(ui.ClickUpgrade);
        ui.btnUpgrade = upgrade;
        var skip = UIBuild.Button(c, "btnSkip", "SKIP", new Vector2(382, 190), new Vector2(290, 112), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: Bottom);
        UIButton.BuildVeil(skip.RectTransform);
        var uSkip = skip.GameObject.AddComponent<UIButton>();
        uSkip.btn = skip;
        uSkip.block = skip.RectTransform.Find("block");
        ui.btnSkip = uSkip;

        var menu = UIBuild.Button(c, "btnToMenu", "HOME", new Vector2(-150, 44), new Vector2(270, 104), style: UIStyle.NeutralButton, icon: UIIcons.Back, anchor: Bottom);
        ui.btnToMenu = menu;
        var buyPart = UIBuild.Node(c, "rectBuyHero", new Vector2(150, 44), new Vector2(270, 104), Bottom);
        buyPart.GameObject.AddComponent<UIBuyHeroLose>();
        var buy = UIBuild.Button(buyPart, "btnBuyHero", "HEROES", Vector2.Zero, new Vector2(270, 104), style: UIStyle.CoinButton, icon: GameIcons.Fighter);
        ui.btnBuyHero = buy;

        ui.animPop = frame.Animation!;
        return frame.GameObject;
    }
}
