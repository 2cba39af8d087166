/*
 * An empty behaviour: attaching it to an object adds no behaviour beyond the base class.
 */
using Ragfight.Engine;

namespace Ragfight;

public sealed class PEDestoryTimed : Behaviour { }
