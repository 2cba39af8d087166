/*
 * Picks which axis of a capsule's size is its length; CapsuleCollider2D takes the other as the
 * round ends' diameter.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

public enum CapsuleDirection2D { Vertical, Horizontal }
