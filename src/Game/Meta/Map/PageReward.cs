using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The milestone levels of a page (4, 9 and 14), each a reward box that also opens its level.</summary>
public sealed class PageReward : Behaviour
{
    public static readonly int[] indexLevels = [4, 9, 14];
    public ButtonLevelReward[] btns = [];

    /// <param name="mapKey">The map shown; its asset's key when it has one.</param>
    public void SetUp(MapConfig? config, string mapKey, MODE mode, int maxLevel, string titleMap)
    {
        var prefix = (config?.nameMap is { Length: > 0 } n ? n : mapKey) + mode;
        for (int i = 0; i < btns.Length && i < indexLevels.Length; i++)
        {
            int level = indexLevels[i];
            var l = level.ToString(CultureInfo.InvariantCulture);
            if (btns[i].IsAlive())
                btns[i].SetUp(level < maxLevel, level <= maxLevel, level, titleMap + l, prefix + "_" + l, i, level == maxLevel);
        }
    }
}
