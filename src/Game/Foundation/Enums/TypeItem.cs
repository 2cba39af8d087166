/*
 * Item stats numbered unlike UPGRADE_TYPE: HEALTH is 1 here, while HP is 3 there.
 */
namespace Ragfight;

public enum TypeItem { None = 0, HEALTH = 1, SHIELD = 2, STRENGTH = 3, SPEED = 4 }
