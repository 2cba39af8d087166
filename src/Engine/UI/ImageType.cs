using System.Numerics;

namespace Ragfight.Engine.UI;

public enum ImageType : byte { Simple, Filled }
