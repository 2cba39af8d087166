using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks a striking part or a weapon: its attack, its owner and the recoil it takes.</summary>
public sealed class CacheAttack : Behaviour
{
    public string _NAME = "";
    /// <summary>The attacker is finished and strikes no more.</summary>
    public bool bOver;
    public Transform? tBodyT;
    /// <summary>It has just struck and waits for the flash it caused to end.</summary>
    public bool hited;
    public float ATK;
    public Action<Vector2>? onAttack;

    public void OnAttack(Vector2 point)
    {
        hited = true;
        onAttack?.Invoke(point);
    }
}
