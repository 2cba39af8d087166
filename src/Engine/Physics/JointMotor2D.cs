/*
 * Carries a hinge motor's settings; HingeJoint2D treats negative torque as 0.
 */
namespace Ragfight.Engine;

public readonly record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);
