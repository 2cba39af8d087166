using Xunit;

namespace Ragfight.Engine.Tests;

/// <summary>Tests that boot the runtime share its static state, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection { }
