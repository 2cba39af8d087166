/*
 * The names complete the config paths; AchievementScene casts 1 to 10 to them.
 */
namespace Ragfight;

public enum AchievementID { None = 0, A1 = 1, A2 = 2, A3 = 3, A4 = 4, A5 = 5, A6 = 6, A7 = 7, A8 = 8, A9 = 9, A10 = 10 }
