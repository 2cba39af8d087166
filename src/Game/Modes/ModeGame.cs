/*
 * Tells LogicEnemy which manager to ask: Single the campaign's, any other value the survival's.
 */
namespace Ragfight;

public enum ModeGame { None = 0, Single = 1, Survival = 2 }
