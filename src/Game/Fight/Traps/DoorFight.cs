using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The arena gate between the fighters: when the countdown posts <c>OpenDoor</c> its top leaf slides up into the
/// ceiling and its bottom leaf down into the floor, the pause button becomes usable (not in the first-fight
/// tutorial), and the gate goes once the top leaf is there.
/// </summary>
public sealed class DoorFight : Behaviour
{
    public const string ObjectName = "DoorFight";

    public Mover? moverTop, moverBot;
    /// <summary>The top leaf's and the bottom leaf's goals, in the gate's space.</summary>
    public Vector2[] listPos = { new(0f, 2f * ArenaLayout.CeilingY), new(0f, -ArenaLayout.CeilingY) };
    /// <summary>Units per real second.</summary>
    public float fSpeed = 36f;

    Action<object?>? _OpenDoor;
    Action? arrived;

    protected override void Start() => EventDispatcher.Instance?.RegisterListener(EventID.OpenDoor, _OpenDoor ??= OpenDoor);

    protected override void OnDestroy()
    {
        if (_OpenDoor is not null) EventDispatcher.Instance?.RemoveListener(EventID.OpenDoor, _OpenDoor);
    }

    void OpenDoor(object? _)
    {
        Log.Info(ObjectName + " opens");
        if (listPos.Length >= 2)
        {
            moverTop?._Move(listPos[0], fSpeed, arrived ??= Arrived);
            moverBot?._Move(listPos[1], fSpeed, null);
        }
        if (!BadLogic.bTutorial) EventDispatcher.Instance?.PostEvent(EventID.PauseButton, true);
        if (moverTop is null) Arrived();
    }

    void Arrived() => Destroy(GameObject);

    /// <summary>The gate at the arena's middle: two leaves meeting halfway up, drawn over the backdrop and behind the fighters.</summary>
    public static DoorFight Build()
    {
        var go = new GameObject(ObjectName);
        var door = go.AddComponent<DoorFight>();
        float half = ArenaLayout.CeilingY / 2f;
        door.moverTop = Leaf(go.Transform, "top", new Vector2(0f, half), half, true);
        door.moverBot = Leaf(go.Transform, "bot", Vector2.Zero, half, false);
        return door;
    }

    static Mover Leaf(Transform parent, string name, Vector2 at, float height, bool top)
    {
        var leaf = new GameObject(name);
        leaf.Transform.SetParent(parent, false);
        leaf.Transform.LocalPosition = at;
        var art = leaf.AddComponent<DoorArt>();
        art.height = height;
        art.top = top;
        return leaf.AddComponent<Mover>();
    }
}
