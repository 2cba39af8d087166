/*
 * Chooses whether FillAmount cuts an Image; Filled at 1 paints just like Simple.
 */
namespace Ragfight.Engine.UI;

public enum ImageType : byte { Simple, Filled }
