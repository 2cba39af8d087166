/*
 * An empty behaviour that overrides nothing, so it only marks its object.
 */
using Ragfight.Engine;

namespace Ragfight;

public sealed class TestEditMode : Behaviour { }
