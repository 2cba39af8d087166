using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Opens the before-play popup for the level the map page picked, lays the rate-us prompt over it when the remote
/// settings ask for it, and holds the two blocking layers of the level tutorial.
/// </summary>
public sealed class BeforePlayManager : Behaviour
{
    public static BeforePlayManager? Instance => SceneInstance<BeforePlayManager>.Current;
    /// <summary>The rate prompt waits for a player who has played a few levels.</summary>
    public const int RateFromLevel = 5;

    public BeforePlayUI? beforePlayUI;
    public Transform? rectBLockMap, rectUI;
    public string pathRateUS = UIRateUS.TemplatePath;
    Action? show;
    Action<GameObject, string, string>? unlock;

    protected override void Awake()
    {
        SceneInstance<BeforePlayManager>.Claim(this);
        // The page's hooks: a level button opens this popup, a won mode its announcement.
        LevelManager.ShowBeforePlay = show ??= ShowBeforePlay;
        LevelManager.SetupUnlockMode = unlock ??= UIUnlockMode.SetupOn;
    }

    protected override void OnDestroy()
    {
        if (LevelManager.ShowBeforePlay == show) LevelManager.ShowBeforePlay = null;
        if (LevelManager.SetupUnlockMode == unlock) LevelManager.SetupUnlockMode = null;
        SceneInstance<BeforePlayManager>.Release(this);
    }

    public void ShowBeforePlay()
    {
        beforePlayUI?.Show();
        var level = LevelManager.Instance?.curLEVEL.Level ?? 0;
        if (MvkRemote.ShowRate && !GameData.RateUSNow && level >= RateFromLevel) CreateRateUS();
    }

    public void CreateRateUS()
    {
        var go = Templates.Instantiate(pathRateUS, rectUI);
        go?.GetComponent<UIRateUS>()?.Setup(null);
    }

    public void LockMap() => rectBLockMap?.GameObject.SetActive(true);
    public void UnlockMap() => rectBLockMap?.GameObject.SetActive(false);
    public void HideTutorialFight() => beforePlayUI?.HideTutorialFight();
    public void UpdateStamina() => beforePlayUI?.UpdateTextStamina();
}
