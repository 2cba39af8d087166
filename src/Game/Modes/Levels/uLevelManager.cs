using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The menu's campaign level: the player's next campaign level, shown with the one before and after it, made the
/// current level when the campaign button starts a fight.
/// </summary>
public sealed class uLevelManager : Behaviour
{
    public static uLevelManager? Instance => SceneInstance<uLevelManager>.Current;

    /// <summary>The level the campaign button plays; map and mode are scene values.</summary>
    public LEVEL curLEVEL = new() { IDMap = "map1", iIDMap = 1, Mode = MODE.Normal };
    public Label? textOld, textLevel, textNext;

    protected override void Awake()
    {
        SceneInstance<uLevelManager>.Claim(this);
        if (LevelData.LevelStart) LogicLevel();
        var level = LevelData.LevelPlay;
        if (level == 0)
        {
            LevelData.LevelPlay = 1;
            level = 1;
        }
        curLEVEL.Level = level;
        Show(textOld, level - 1);
        Show(textLevel, level);
        Show(textNext, Saturating.Add(level, 1));
    }

    static void Show(Label? label, int value)
    {
        if (label.IsAlive()) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first run ever opens map 1 in Normal.</summary>
    public static void LogicLevel()
    {
        LevelData.SetMaxLevelUnlock("map1", MODE.Normal, 1);
        LevelData.SetCurrentMode("map1", MODE.Normal);
    }

    /// <summary>Makes this record the level of the next fight (the record itself, not a copy).</summary>
    public void ClickLevel()
    {
        CacheScene.indexMap = curLEVEL.iIDMap;
        LevelData.CurrentLevel = curLEVEL;
    }

    protected override void OnDestroy() => SceneInstance<uLevelManager>.Release(this);
}
