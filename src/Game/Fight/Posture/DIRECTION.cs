/*
 * Names four directions from 1, so an unset field matches none.
 */
namespace Ragfight;

public enum DIRECTION { Up = 1, Down = 2, Left = 3, Right = 4 }
