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
    public const string TemplatePath = "UI/UILose";

    public Button? btnToMenu, btnReplay, btnBuyHero;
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
            tStar?.SetActive(false);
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
        (EnemyManager.Instance)?.OnEndLevel(true);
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
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    public void ClickBuyHero()
    {
        Leave();
        Inter("lose_tomenu");
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    static void Inter(string where)
    {
        CacheScene.bShowAds = true;
        CacheScene.whereInter = where;
    }

    // The loss is recorded (kill achievement, level log) before the scene goes.
    static void Leave() => INFOGAME.Instance?.FlushLevelEnd();
}

/// <summary>The lose screen's buy-hero part.</summary>
public sealed class UIBuyHeroLose : Behaviour { }
