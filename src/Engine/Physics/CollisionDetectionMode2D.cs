/*
 * Names two collision detection modes; Discrete is the default value.
 */
namespace Ragfight.Engine;

public enum CollisionDetectionMode2D { Discrete, Continuous }
