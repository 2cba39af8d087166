/*
 * Reward kinds; Manager.ShowToast_TypeReward shows only Gold, Health, Shield and Attack.
 */
namespace Ragfight;

public enum TypeReward { None = 0, Gold = 1, Gem = 2, Exp = 3, Stamina = 4, Hero = 5, Health = 6, Shield = 7, Attack = 8, Custom = 9 }
