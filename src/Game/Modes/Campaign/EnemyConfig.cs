using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A marker on enemy fighters.</summary>
public sealed class EnemyConfig : Component { }
