/*
 * Names the head forms HeroLook.headShape can take, Circle by default.
 */
namespace Ragfight;

public enum HeadShape { Circle = 0, Oval = 1, Square = 2, Egg = 3, Diamond = 4 }
