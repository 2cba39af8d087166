/*
 * Achievement kinds with explicit values, so reordering the members changes no number.
 */
namespace Ragfight;

public enum AchievementType
{
    None = 0, Warrior = 1, Perfection = 2, SmartPeople = 3, Generousity = 4, RichMan = 5,
    UnlockHero = 6, NewPlayer = 7, HardPlayer = 8, SrazyPlayer = 9, NighmatePlayer = 10,
}
