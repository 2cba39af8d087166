/*
 * Holds a hinge's limits in degrees; HingeJoint2D accepts either order.
 */
namespace Ragfight.Engine;

public readonly record struct JointAngleLimits2D(float Min, float Max);
