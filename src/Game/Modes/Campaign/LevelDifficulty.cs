/*
 * Ranks a level in three steps; LogManager.LogLevel writes the member's name in lower case.
 */
using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

public enum LevelDifficulty { Easy = 0, Normal = 1, Hard = 2 }
