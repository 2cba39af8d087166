using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

public enum LimbShape : byte { None, Limb, Head, Bone }
