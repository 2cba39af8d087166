using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Developer scene "ExtrasTest" (<c>--dev --scene ExtrasTest</c>): a campaign fight with a trap, where, once the
/// fight opens, the hero's shield goes up and the enemy is held off the right edge of the view for a few seconds,
/// so the bubble, the trap and the off-screen marker can be looked at together.
/// </summary>
public static class ExtrasTest
{
    public const string SceneName = "ExtrasTest";
    public const int BuildIndex = 904;

    public static void Build(Scene scene)
    {
        LevelData.LevelPlay = Math.Max(1, LevelData.LevelPlay);
        TaskUtil.SetInt(CameraControl.CountTrapKey, 2);
        new GameObject("CampaignTest").AddComponent<CampaignTestStart>();
        var director = new GameObject("ExtrasTestDirector");
        EngineObject.DontDestroyOnLoad(director);
        director.AddComponent<ExtrasTestDirector>();
    }
}
