/*
 * Tells where a hinge stands; EqualLimits means limits under 2 degrees apart.
 */
namespace Ragfight.Engine;

public enum JointLimitState2D { Inactive, LowerLimit, UpperLimit, EqualLimits }
