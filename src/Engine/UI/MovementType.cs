/*
 * Decides how ScrollRect treats content moved past the view's edges.
 */
namespace Ragfight.Engine.UI;

public enum MovementType : byte { Unrestricted, Elastic, Clamped }
