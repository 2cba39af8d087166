using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The map page's selection: the map shown, its mode and the level record being prepared. The page's screens bind
/// to it through <see cref="statusBar"/>, the two change actions and the two page hooks.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public static LevelManager? Instance => SceneInstance<LevelManager>.Current;

    /// <summary>Opens the before-play popup; bound by the popup's screen.</summary>
    public static Action? ShowBeforePlay;

    /// <summary>Fills the new-mode popup with its two texts; bound by the popup's screen.</summary>
    public static Action<GameObject, string, string>? SetupUnlockMode;

    public const string UnlockModeTemplate = "UI/UIUnlockMode";

    static LevelManager() => GameState.OnReset(() => { ShowBeforePlay = null; SetupUnlockMode = null; });

    public int numberMap = LevelRule.MapCount;
    public int maxLevelOfMap = LevelData.MaxLevelMap;
    /// <summary>Level button sprites: locked, unlocked.</summary>
    public Sprite?[] Level = new Sprite?[2];
    /// <summary>Star sprites: empty, earned.</summary>
    public Sprite?[] Star = new Sprite?[2];
    /// <summary>The page's map dots: told the index of the map shown.</summary>
    public Action<int>? statusBar;
    /// <summary>The page's root.</summary>
    public Transform? rect;

    public MapConfig? mapConfig;
    public LEVEL curLEVEL = new();
    public int currentMap;
    public MODE currentMode = MODE.Normal;

    Action? changeMode, changeMap;

    protected override void Awake()
    {
        if (GameData.SyncData)
        {
            for (int i = 1; i <= numberMap; i++) SyncData(LevelRule.MapKey(i));
            GameData.SyncData = false;
        }
        if (LevelData.LevelStart) LogicLevel();
        LevelProgress.CatchUp();

        // A second page in the scene goes at once; the first one keeps the place.
        if (!SceneInstance<LevelManager>.Claim(this))
        {
            Destroy(GameObject);
            return;
        }

        if (BadLogic.bNext && LevelData.CurrentLevel is { } next)
        {
            curLEVEL = next;
            currentMode = next.Mode;
            currentMap = Math.Clamp(next.iIDMap, 1, numberMap) - 1;
        }
        else
        {
            if (BadLogic.bNext) Log.Warning("LevelManager: Next was pressed but no level is current; showing the focused map");
            currentMap = Math.Clamp(LevelData.FocusMap, 0, numberMap - 1);
        }
        Switch();
    }

    protected override void Start()
    {
        if (Instance != this || !BadLogic.bNext) return;
        BadLogic.bNext = false;
        if (!LevelData.BUnlockNewMode) return;
        LevelData.BUnlockNewMode = false;
        var popup = Templates.Instantiate(UnlockModeTemplate, rect.IsAlive() ? rect.Parent : null);
        if (popup is null) return;
        popup.Name = "UIUnlockMode";
        SetupUnlockMode?.Invoke(popup, LevelData.sub1, LevelData.sub2);
    }

    /// <summary>Shows map <see cref="currentMap"/>: its dots, its asset and its stored mode, written into the record.</summary>
    public void Switch()
    {
        statusBar?.Invoke(currentMap);
        mapConfig = MapConfig.Load(currentMap + 1);
        var nameMap = mapConfig?.nameMap ?? "";
        if (nameMap.Length == 0)
        {
            nameMap = LevelRule.MapKey(currentMap + 1);
            Log.Warning($"LevelManager: map {currentMap + 1} has no asset key; using \"{nameMap}\"");
        }
        currentMode = StrToMode(LevelData.GetCurrentMode(nameMap));
        curLEVEL.Mode = currentMode;
        curLEVEL.iIDMap = currentMap + 1;
        curLEVEL.IDMap = nameMap;
    }

    public void ClickNext()
    {
        currentMap++;
        if (currentMap > numberMap - 1) currentMap = 0;
        Switch();
        changeMap?.Invoke();
    }

    public void ClickPrev()
    {
        currentMap--;
        if (currentMap < 0) currentMap = numberMap - 1;
        Switch();
        changeMap?.Invoke();
    }

    /// <summary>The stored mode name; exact, case-sensitive, anything else is Normal.</summary>
    public static MODE StrToMode(string text) => text switch
    {
        "Normal" => MODE.Normal,
        "Hard" => MODE.Hard,
        "SrazyHard" => MODE.SrazyHard,
        "Nightmare" => MODE.Nightmare,
        _ => MODE.Normal,
    };

    /// <summary>The action sees the old mode in the record: it is written after the action ran.</summary>
    public void ChangeMode(MODE newMode)
    {
        currentMode = newMode;
        changeMode?.Invoke();
        curLEVEL.Mode = currentMode;
    }

    /// <summary>The first run ever opens map 1 in Normal.</summary>
    public static void LogicLevel() => uLevelManager.LogicLevel();

    public void RegisterChangeMode(Action action) => changeMode = action;
    public void RegisterChangeMap(Action action) => changeMap = action;

    /// <summary>
    /// A level button of the page, with the level within the map. The record takes its campaign number, the one
    /// number the fight, its stars and its progress use.
    /// </summary>
    public void ClickLevel(int idLevel)
    {
        curLEVEL.Level = LevelRule.ToCampaign(curLEVEL.iIDMap, Math.Clamp(idLevel, 1, maxLevelOfMap));
        CacheScene.indexMap = curLEVEL.iIDMap;
        LevelData.CurrentLevel = curLEVEL;
        ShowBeforePlay?.Invoke();
        LevelData.FocusMap = currentMap;
    }

    /// <summary>Opens each harder mode of a map whose easier mode is finished, one step at a time.</summary>
    public static void SyncData(string map)
    {
        if (LevelData.GetMaxLevelUnlock(map, MODE.Normal) != LevelData.MaxLevelMap) return;
        var hard = LevelData.GetMaxLevelUnlock(map, MODE.Hard);
        if (hard == 0) { Unlock(map, MODE.Hard); return; }
        if (hard != LevelData.MaxLevelMap) return;
        var crazy = LevelData.GetMaxLevelUnlock(map, MODE.SrazyHard);
        if (crazy == 0) { Unlock(map, MODE.SrazyHard); return; }
        if (crazy != LevelData.MaxLevelMap) return;
        if (LevelData.GetMaxLevelUnlock(map, MODE.Nightmare) == 0) Unlock(map, MODE.Nightmare);
    }

    static void Unlock(string map, MODE mode)
    {
        LevelData.SetModeUnlocked(map, mode);
        LevelData.SetMaxLevelUnlock(map, mode, 1);
    }

    protected override void OnDestroy() => SceneInstance<LevelManager>.Release(this);
}
