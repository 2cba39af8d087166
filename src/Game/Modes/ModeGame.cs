using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

public enum ModeGame { None = 0, Single = 1, Survival = 2 }
