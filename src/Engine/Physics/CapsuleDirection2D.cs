/*
 * Picks the axis a capsule runs along: Vertical makes Size.X the diameter, Horizontal Size.Y.
 */
namespace Ragfight.Engine;

public enum CapsuleDirection2D { Vertical, Horizontal }
