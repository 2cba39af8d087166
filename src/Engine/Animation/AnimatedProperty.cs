namespace Ragfight.Engine;

/// <summary>What a track of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, ScaleX, ScaleY, Rotation,
    /// <summary>Channels of the colour of the object's <see cref="IColorTarget"/>.</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The object's <see cref="IAlphaTarget"/>, or the alpha of its <see cref="IColorTarget"/> when it has none.</summary>
    Alpha,
    /// <summary>The object's active flag: on at 0.5 and above.</summary>
    Active,
}
