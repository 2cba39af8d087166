/*
 * Names match values up to W22; W33 is 23, so the values run without gaps.
 */
namespace Ragfight;

public enum WeaponID
{
    None = 0,
    W1 = 1, W2, W3, W4, W5, W6, W7, W8, W9, W10, W11,
    W12, W13, W14, W15, W16, W17, W18, W19, W20, W21, W22,
    W33 = 23,
}
