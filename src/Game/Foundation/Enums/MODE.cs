/*
 * Difficulty modes numbered in rising order from Normal to Nightmare, with None below.
 */
namespace Ragfight;

public enum MODE { None = 0, Normal = 1, Hard = 2, SrazyHard = 3, Nightmare = 4 }
