/*
 * Font choices with fixed numbers; an unset field reads as None.
 */
namespace Ragfight;

public enum FontType { None = 0, Blod = 1, hBlod = 2, Regular = 3, Thin = 4 }
