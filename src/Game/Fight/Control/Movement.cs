using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Moves the fighter's root body for the player control and the enemy AI. Here it holds what the body needs:
/// the stun flag, the parts' velocity resets and the legs' push-offs, and the stop on revival; steering comes
/// with the player control.
/// </summary>
public sealed class Movement : Behaviour
{
    public float moveSpeed;
    public Rigidbody2D? rg2d;
    public float smoothness;
    public float AngleOriginal;
    /// <summary>Set by the knock-back stun: no steering and no velocity resets meanwhile.</summary>
    public bool bStun;
    public bool bJump;
    public readonly Action<Vector2>?[] listJump = new Action<Vector2>?[2];
    public readonly List<Action<int>> listReset = new();
    public bool bUpdateFast;

    protected override void Awake() => rg2d ??= GetComponent<Rigidbody2D>();

    public void RegisterReste(Action<int> callback) { if (callback is not null) listReset.Add(callback); }

    public void RegisterJump(Action<Vector2> callback, int index)
    {
        if ((uint)index < (uint)listJump.Length) listJump[index] = callback;
    }

    public void ChangeMoveSpeed(float speed) => moveSpeed = speed;

    public void ResetVelocity()
    {
        if (bStun || rg2d is null) return;
        rg2d.Velocity = Vector2.Zero;
        rg2d.AngularVelocity = 0f;
        smoothness = 0f;
    }

    public void ResetAngularVelocity()
    {
        if (bStun || rg2d is null) return;
        rg2d.AngularVelocity = 0f;
    }

    /// <summary>The root and every part stop.</summary>
    public void Revival()
    {
        if (rg2d is not null)
        {
            rg2d.Velocity = Vector2.Zero;
            rg2d.AngularVelocity = 0f;
        }
        for (int i = 0; i < listReset.Count; i++) listReset[i](0);
    }
}
