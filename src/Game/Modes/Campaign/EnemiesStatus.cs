using Ragfight.Engine;

namespace Ragfight;

/// <summary>The strip's slots: slot 0 (the current enemy) draws above slot 1, slot 1 above slot 2, and so on.</summary>
public sealed class EnemiesStatus : Behaviour
{
    public readonly List<Transform> tPos = new();

    public Transform? getT(int id) => (uint)id < (uint)tPos.Count ? tPos[id] : tPos.Count > 0 ? tPos[^1] : null;

    protected override void Start()
    {
        for (int i = tPos.Count - 1; i >= 0; i--) tPos[i].SetAsLastSibling();
    }
}
