using Morvik;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The joystick side switch: its knob slides to the other side on a touch; the side is stored when it arrives, and
/// touches while it slides count for nothing.
/// </summary>
public sealed class JoyPosCantro : Behaviour
{
    public JoypPosDrag? drag;
    public Mover? mover;
    public Transform? rectRoll;
    /// <summary>Knob places: left, right.</summary>
    public Vector2[] listPos = new Vector2[2];
    public float fSpeed = 100f;
    public bool bJoyLeft, bBlock;

    protected override void Start()
    {
        drag?.SetUp(Click);
        bBlock = false;
        bJoyLeft = SettingData.JoyLeft;
        if (rectRoll.IsAlive()) rectRoll!.LocalPosition = listPos[bJoyLeft ? 0 : 1];
        if (rectRoll.IsAlive()) mover ??= rectRoll!.GameObject.GetComponent<Mover>() ?? rectRoll.GameObject.AddComponent<Mover>();
    }

    public void Click()
    {
        if (bBlock || mover is null) return;
        bBlock = true;
        bJoyLeft = !bJoyLeft;
        if (drag.IsAlive()) drag!.Enabled = false;
        mover._Move(listPos[bJoyLeft ? 0 : 1], fSpeed, Callback);
    }

    public void Callback()
    {
        SaveData();
        bBlock = false;
        if (drag.IsAlive()) drag!.Enabled = true;
    }

    public void SaveData()
    {
        SettingData.JoyLeft = bJoyLeft;
        EventDispatcher.Instance?.PostEvent(EventID.ChangeSetting);
    }
}
