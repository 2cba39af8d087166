using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A weapon's knock-back hook for its holder.</summary>
public sealed class CacheCollisionWeapon : Behaviour
{
    public Action<Vector2, bool>? RagdollCantro;

    public void RagdollNow(Vector2 v) => RagdollCantro?.Invoke(v, true);
}
