using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The win screen ("UI/UIWin"): the stars pop one by one with the reason for each, the coins count up with the
/// experience beside them. The fight end has already saved the experience and the coins together with the stars
/// and progress (<see cref="INFOGAME"/>), so nothing is owed when the screen goes however it goes; the double-coin
/// video pays the coins once more, at most once.
/// </summary>
public sealed class UIWin : Behaviour
{
    public const string TemplatePath = "UI/UIWin";
    public const string DoubleCoinPath = "UI/UIDoubleCoin", StarBarPath = "UI/UIStar";
    /// <summary>Real seconds between two star pops.</summary>
    public const float StarStep = 0.25f;

    public Button? btnReplay, btnNext;
    public PickStar?[] pickStars = new PickStar?[3];
    public StarSub?[] startSubs = new StarSub?[3];
    public Label? textCoin, textExp, textLevel;
    public CountUpText? coinCount;
    public AnimatorPopUpScript? animPop;

    public int numStar;
    public int _CoinReward;
    public bool bRewarded;
    public GameObject? tDoubleCoin, tStar;
    public string pathRateUS = "UI/UIRateUS";
    public bool bTutorial;
    public Transform?[] rectsBlock = Array.Empty<Transform?>();

    Action? onShow, replay, next;
    Action<bool>? addStarDone;

    protected override void Awake()
    {
        if (!TutorialData.bCompleteStar)
        {
            // The stars tutorial comes with the menu tutorials; the screen only notes that it runs.
            bTutorial = true;
        }
        int level = EnemyManager.Instance?.getCurrentLevel()?.Level ?? Math.Max(1, LevelData.LevelPlay);
        if (textLevel.IsAlive()) textLevel!.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture) + " CLEAR";
    }

    protected override void Start()
    {
        btnReplay?.OnClick.AddListener(replay ??= ClickReplay);
        btnNext?.OnClick.AddListener(next ??= ClickNext);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
    }

    public void SetUp(int numberStar, int coinReward, int expReward, bool[] logicStars, InfoG g)
    {
        bRewarded = false;
        _CoinReward = coinReward;
        numStar = numberStar;
        if (textCoin.IsAlive()) textCoin!.Text = "+" + CoinManager.Convert(coinReward);
        if (textExp.IsAlive()) textExp!.Text = "+" + CoinManager.Convert(expReward);

        if (BadLogic.bTutorial)
        {
            for (int i = 0; i < startSubs.Length; i++) startSubs[i]?.GameObject.SetActive(false);
        }
        else if (TutorialData.bCompleteStar)
        {
            tDoubleCoin = Part(DoubleCoinPath);
            tStar = Part(StarBarPath);
            if (numberStar >= 1)
            {
                for (int i = 0; i < startSubs.Length; i++)
                {
                    var sub = startSubs[i];
                    if (sub is null) continue;
                    bool earned = logicStars is not null && i < logicStars.Length && logicStars[i];
                    sub.SetUp(earned);
                    sub.SetText(Reason(i, earned, g));
                }
            }
            else
                for (int i = 0; i < startSubs.Length; i++) startSubs[i]?.GameObject.SetActive(false);
        }
        animPop?.show(onShow ??= OnShow);
    }

    /// <summary>The title of star-reason line <paramref name="i"/>.</summary>
    public static string Reason(int i, bool earned, InfoG g) => i switch
    {
        0 => "Win",
        1 => "HP Left " + ">" + G(g.hpLimit * 100f) + "%",
        _ => "Time: <color=green>" + G(g.timeGame) + "s</color>" + (earned ? "<" : ">") + G(g.timeLimit) + "s",
    };

    /// <summary>A single-precision number in general format, at most 7 significant digits.</summary>
    public static string G(float v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The star gift bar and the double-coin offer come with their own screens; until then there is none.</summary>
    GameObject? Part(string path)
    {
        if (!Templates.Exists(path)) return null;
        var go = Templates.Instantiate(path, Transform);
        go?.SetActive(false);
        return go;
    }

    public void OnShow()
    {
        if (bTutorial)
        {
            for (int i = 0; i < rectsBlock.Length; i++) rectsBlock[i]?.GameObject.SetActive(true);
        }
        tStar?.SetActive(true);
        int n = Math.Min(numStar, pickStars.Length);
        for (int i = 0; i < n; i++)
            pickStars[i]?.Play(i * StarStep, addStarDone ??= AddStarDone, i == n - 1);
        MusicManager.Instance?.PlayOneShot("BGWin");
        tDoubleCoin?.SetActive(true);
        coinCount?.Play(_CoinReward);
    }

    /// <summary>A star has popped: the star gift bar takes it (its reward card with the last one).</summary>
    public void AddStarDone(bool b) { }

    /// <summary>The double-coin video was watched: the coins already paid are paid once more, once.</summary>
    public void CallbackDoubleCoin(bool b)
    {
        if (!b || bRewarded) return;
        bRewarded = true;
        CoinManager.Instance?.PurchaseCoin(_CoinReward);
        _CoinReward *= 2;
    }

    public void ClickReplay()
    {
        Leave();
        CacheScene.bShowAds = true;
        CacheScene.whereInter = "win_home";
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    public void ClickNext()
    {
        Leave();
        if (BadLogic.bTutorial)
        {
            BadLogic.bTutorial = false;
            Manager.Instance.LoadScene(SceneName.Menu, true);
            return;
        }
        // The rate prompt's counter steps 3, 0, 1, 2, 3, ...; Next always goes on to the next level.
        if (!GameData.RateUSNow && LevelData.LevelPlay >= 4) GameData.CountRateUSNow = (GameData.CountRateUSNow + 1) % 4;
        _NextLevel();
    }

    public void _NextLevel()
    {
        Manager.Instance.LoadScene(SceneName.Main, true);
        BadLogic.bNext = true;
        CacheScene.bShowAds = true;
        CacheScene.whereInter = "win_next";
    }

    // The level's log goes before the switch when its delay has not run yet.
    static void Leave() => INFOGAME.Instance?.FlushLevelEnd();
}
