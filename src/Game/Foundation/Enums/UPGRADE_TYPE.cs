/*
 * Upgradable stats; convert to TypeItem by name, since only None and SPEED share numbers.
 */
namespace Ragfight;

public enum UPGRADE_TYPE { None = 0, ATK = 1, DEF = 2, HP = 3, SPEED = 4 }
