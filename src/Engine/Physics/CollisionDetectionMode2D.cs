using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragfight.Engine;

public enum CollisionDetectionMode2D { Discrete, Continuous }
