/*
 * Ways to pay for something: coins, gems or a video; None is the default.
 */
namespace Ragfight;

public enum TypePurchase { None = 0, Coin = 1, Gem = 2, Video = 3 }
