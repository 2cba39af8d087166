/*
 * Names two ways of applying a force; Force is the default.
 */
namespace Ragfight.Engine;

public enum ForceMode2D { Force, Impulse }
