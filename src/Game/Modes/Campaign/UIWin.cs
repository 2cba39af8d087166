using System.Numerics;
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
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    public const string TemplatePath = "UI/UIWin";
    public const string DoubleCoinPath = UIDoubleCoin.TemplatePath, StarBarPath = GifDropDailyManager.TemplatePath;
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
            bTutorial = true;
            var tutorial = new GameObject("TutorialStar").AddComponent<TutorialStar>();
            tutorial.Transform.SetParent(Transform.Parent);
            var overlay = Templates.Instantiate(UITutorialStar.TemplatePath, Transform.Parent);
            if (overlay is not null) overlay.Name = "UITutorialStar";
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
            tDoubleCoin?.GetComponent<UIDoubleCoin>()?.SetUp(_CoinReward * 2, CallbackDoubleCoin);
            tStar = Part(StarBarPath);
            StarBar?.SetStar(new AddStarS(0, false));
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
        if (go is not null && path == StarBarPath) go.Transform.LocalPosition = StarBarAt;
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
    public void AddStarDone(bool b) => StarBar?.SetStar(new AddStarS(1, b));

    GifDropDailyManager? StarBar => tStar.IsAlive() ? tStar!.GetComponent<GifDropDailyManager>() : null;

    /// <summary>The double-coin video was watched: the coins already paid are paid once more, once.</summary>
    public void CallbackDoubleCoin(bool b)
    {
        if (!b || bRewarded) return;
        bRewarded = true;
        if (tDoubleCoin.IsAlive()) tDoubleCoin!.SetActive(false);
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

    /// <summary>The result screens' panels are drawn a little smaller and higher, so their buttons clear the ad banner.</summary>
    public const float FrameScale = 0.92f;
    public static readonly Vector2 PanelOffset = new(0, 25);
    static readonly Vector2 PanelSize = new(1080, 1000);

    /// <summary>A point given on a result panel (from its centre, before its scale) on the screen.</summary>
    public static Vector2 OnPanel(float x, float y) => PanelOffset + FrameScale * new Vector2(x, y);

    /// <summary>The star bar fills the gap between the star reasons and the rewards.</summary>
    public static readonly Vector2 StarBarAt = OnPanel(0, -156);

    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UIWin", PanelSize, PanelOffset, scale: UIWin.FrameScale);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "VICTORY!", PanelSize.X, UIStyle.Success, UIStyle.SuccessLip);
        var ui = frame.GameObject.AddComponent<UIWin>();
        ui.textLevel = PopupFrame.Caption(c, "textLevel", "LEVEL 1 CLEAR", -148, UIStyle.Caption, UIStyle.TextMuted);

        // The three stars: the middle one larger and higher, each over its empty socket.
        float[] xs = { -235f, 0f, 235f }, ys = { -325f, -310f, -325f }, sides = { 190f, 236f, 190f };
        for (int i = 0; i < 3; i++)
        {
            var slot = UIBuild.Node(c, "star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(xs[i], ys[i]), new Vector2(sides[i]), Top, new Vector2(0.5f));
            UIBuild.Icon(slot, "empty", UIIcons.StarEmpty, Vector2.Zero, sides[i]).Color = new Color(1, 1, 1, 0.9f);
            var star = UIBuild.Icon(slot, "pickStar", UIIcons.Star, Vector2.Zero, sides[i]);
            var pick = star.GameObject.AddComponent<PickStar>();
            pick.image = star;
            star.GameObject.SetActive(false);
            ui.pickStars[i] = pick;
        }

        // The reasons, one line per star.
        for (int i = 0; i < 3; i++)
        {
            var row = UIBuild.Panel(c, "startSub" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(0, -440 - i * 54), new Vector2(680, 48), UIStyle.InsetStyle, Top);
            var rt = row.RectTransform;
            var tick = UIBuild.Icon(rt, "tick", UIIcons.Check, new Vector2(40, 0), 40, tint: UIStyle.Success, anchor: new Vector2(0, 0.5f));
            var cross = UIBuild.Icon(rt, "cross", UIIcons.Close, new Vector2(40, 0), 34, tint: UIStyle.Danger, anchor: new Vector2(0, 0.5f));
            cross.GameObject.SetActive(false);
            var title = UIBuild.Label(rt, "textTitle", "", new Vector2(80, 0), new Vector2(580, 50), fontSize: UIStyle.Caption - 2, face: UIStyle.BodyFace,
                align: TextAnchor.MiddleLeft, color: UIStyle.Text, anchor: new Vector2(0, 0.5f));
            title.RectTransform.Pivot = new Vector2(0, 0.5f);
            var sub = row.GameObject.AddComponent<StarSub>();
            sub.tRects[0] = tick.Transform;
            sub.tRects[1] = cross.Transform;
            sub.colors = new[] { UIStyle.Text, UIStyle.TextMuted };
            sub.textTitle = title;
            ui.startSubs[i] = sub;
        }

        // The rewards: coins (counting up) and experience.
        var coin = UIBuild.Counter(c, "rewardCoin", GameIcons.Coin, "+0", new Vector2(-170, 212), width: 300, anchor: Bottom);
        coin.GameObject.Name = "textCoin";
        coin.Color = UIStyle.Coin; coin.OutlineColor = UIStyle.Ink; coin.OutlineWidth = 3f; coin.FontSize = UIStyle.Body;
        ui.textCoin = coin;
        ui.coinCount = coin.GameObject.AddComponent<CountUpText>();
        ui.coinCount.label = coin;
        var expPill = UIBuild.Panel(c, "rewardExp", new Vector2(170, 212), new Vector2(300, 76), UIStyle.ChipStyle, Bottom);
        var badge = UIBuild.Box(expPill.RectTransform, "badge", new Vector2(38, 0), new Vector2(64, 64), UIStyle.Secondary, new Vector2(0, 0.5f));
        badge.Shape = ImageShape.Circle; badge.OutlineColor = UIStyle.Ink; badge.OutlineWidth = 3f; badge.RaycastTarget = false;
        UIBuild.Title(badge.RectTransform, "xp", "XP", Vector2.Zero, new Vector2(64, 64), 28f);
        var exp = UIBuild.Label(expPill.RectTransform, "textExp", "+0", new Vector2(24, 0), new Vector2(200, 70), fontSize: UIStyle.Body, face: UIStyle.TitleFace);
        exp.Color = UIStyle.Gem; exp.OutlineColor = UIStyle.Ink; exp.OutlineWidth = 3f; exp.ShrinkToFit = true;
        ui.textExp = exp;

        // Home and Next.
        var home = UIBuild.Button(c, "btnReplay", "HOME", new Vector2(-215, 40), new Vector2(330, 124), style: UIStyle.SecondaryButton, icon: UIIcons.Back, anchor: Bottom);
        var next = UIBuild.Button(c, "btnNext", "NEXT", new Vector2(185, 40), new Vector2(400, 124), style: UIStyle.PrimaryButton, icon: UIIcons.Play, anchor: Bottom);
        ui.btnReplay = home;
        ui.btnNext = next;

        ui.animPop = frame.Animation!;
        return frame.GameObject;
    }
}
