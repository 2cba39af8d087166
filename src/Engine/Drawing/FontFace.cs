namespace Ragfight.Engine;

/// <summary>The shipped faces: Lato Regular, Bold and Black (titles and numbers).</summary>
public enum FontFace : byte { Regular = 0, Bold = 1, Black = 2 }
