/*
 * Names the two outcomes a level can be logged with.
 */
namespace Ragfight;

public enum LevelLogStatus { Pass, Fail }
