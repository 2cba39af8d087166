/*
 * Item kinds whose numbers differ from TypeReward's: Health is 1 here, 6 there.
 */
namespace Ragfight;

public enum ItemType { None = 0, Health = 1, Shield = 2, Attack = 3, Weapon = 4 }
