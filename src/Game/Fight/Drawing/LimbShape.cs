/*
 * Selects which paint method LimbSprite runs; None paints nothing.
 */
namespace Ragfight;

public enum LimbShape : byte { None, Limb, Head, Bone }
