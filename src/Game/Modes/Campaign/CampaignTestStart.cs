using Ragfight.Engine;

namespace Ragfight;

/// <summary>Developer scene "CampaignTest": plays "LevelData_LevelPlay" (1 when unset) in its map's Normal mode.</summary>
public sealed class CampaignTestStart : Behaviour
{
    protected override void Start()
    {
        int level = Math.Max(1, LevelData.LevelPlay);
        LevelData.LevelPlay = level;
        var ml = LevelRule.FromCampaign(level);
        LevelData.CurrentLevel = new LEVEL { IDMap = ml.MapKey, iIDMap = ml.MapNumber, Mode = MODE.Normal, Level = level };
        Manager.Instance.LoadScene(SceneName.Main, true);
    }
}
