using Xunit;

namespace Ragfight.Game.Tests;

/// <summary>Game tests boot the whole game and share its static state, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection { }
