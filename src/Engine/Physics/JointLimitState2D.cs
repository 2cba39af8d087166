using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

public enum JointLimitState2D { Inactive, LowerLimit, UpperLimit, EqualLimits }
