using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The survival mode. Here it answers what the fight asks of it with a plain arena's answers: no revival on
/// offer, enemies removed, no stats of its own, layer "p1", no reward for a kill; the turns come with the mode.
/// </summary>
public sealed class SurvivalManager : Behaviour
{
    public static SurvivalManager? Instance => SceneInstance<SurvivalManager>.Current;

    Action<object?>? receiver;

    protected override void Awake() => SceneInstance<SurvivalManager>.Claim(this);
    protected override void OnDestroy() => SceneInstance<SurvivalManager>.Release(this);

    public bool CheckRevival() => false;
    public void RegisterRevival(Action<object?> a) => receiver = a;

    public void SendHealthEnemy(string text, float ratio) { }
    public bool RemoveEnemy() => true;
    public CharacterStat? GetStat(string ID) => null;
    public string GetLayerGraphics() => StatusDz.DefaultLayer;
    public void RewardOnKill(Transform pos) { }
}
