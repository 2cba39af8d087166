using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// One sliding page of the map page: the twelve ordinary level buttons and the milestone row of one map and mode.
/// It slides in from one side and out to the other; the page shown last follows mode changes.
/// </summary>
public sealed class PageLevel : Behaviour
{
    /// <summary>The level of each ordinary button, in order; 4, 9 and 14 are the milestone row's.</summary>
    public static readonly int[] indexLevels = [1, 2, 3, 5, 6, 7, 8, 10, 11, 12, 13, 15];

    public float fSpeed = 6000f;
    /// <summary>Entry 0 and 2 off screen (right, left), entry 1 shown.</summary>
    public Vector2[] listPos = new Vector2[3];
    public Mover? mover;
    public ButtonLevel[] btnLevels = [];
    public bool bRegister;
    public PageReward? pageReward;
    public int iLevelFocus;

    Mover Move => mover ??= GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();

    public void Show(bool next)
    {
        bRegister = true;
        Transform.LocalPosition = listPos[next ? 0 : 2];
        GameObject.SetActive(true);
        Move._Move(listPos[1], fSpeed, OnShow);
    }

    public void Hide(bool next)
    {
        foreach (var b in btnLevels) if (b.IsAlive()) b.OnHide();
        Transform.LocalPosition = listPos[1];
        if (!GameObject.ActiveInHierarchy) return;
        Move._Move(listPos[next ? 2 : 0], fSpeed, () => GameObject.SetActive(false));
    }

    /// <summary>Refreshes every button from the stores: locks, focus and stars of the current map and mode.</summary>
    public void OnShow()
    {
        var m = LevelManager.Instance;
        if (m is null) return;
        var config = m.mapConfig;
        var mapKey = m.curLEVEL.IDMap;
        var mode = m.currentMode;
        int mapNumber = m.currentMap + 1;
        int maxLevel = LevelData.GetMaxLevelUnlock(mapKey, mode);
        var prefix = mapNumber.ToString(CultureInfo.InvariantCulture) + "-";
        pageReward?.SetUp(config, mapKey, mode, maxLevel, prefix);
        iLevelFocus = maxLevel;
        for (int i = 0; i < btnLevels.Length && i < indexLevels.Length; i++)
        {
            int level = indexLevels[i];
            var title = prefix + level.ToString(CultureInfo.InvariantCulture);
            if (!btnLevels[i].IsAlive()) continue;
            if (maxLevel >= level)
                btnLevels[i].Setup(true, level, LevelData.GetStarLevel(mapKey, mode, LevelRule.ToCampaign(mapNumber, level)), title, level == maxLevel);
            else btnLevels[i].Setup(false, level, 0, title, false);
        }
        if (bRegister)
        {
            m.RegisterChangeMode(OnChangeMode);
            bRegister = false;
        }
    }

    public void OnHide()
    {
        foreach (var b in btnLevels) if (b.IsAlive()) b.OnHide();
    }

    public void OnChangeMode()
    {
        bRegister = false;
        OnShow();
    }
}
