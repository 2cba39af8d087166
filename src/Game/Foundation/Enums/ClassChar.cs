/*
 * Tells the player's side from the enemy's; an unset field reads None.
 */
namespace Ragfight;

public enum ClassChar { None = 0, Player = 1, Enemy = 2 }
