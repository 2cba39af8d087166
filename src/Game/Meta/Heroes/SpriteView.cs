/*
 * Two picture kinds; an unset value is Portrait, being zero.
 */
namespace Ragfight;

public enum SpriteView { Portrait = 0, Avatar = 1 }
