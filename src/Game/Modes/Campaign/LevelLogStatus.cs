using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

public enum LevelLogStatus { Pass, Fail }
