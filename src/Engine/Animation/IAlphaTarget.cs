namespace Ragfight.Engine;

/// <summary>An alpha the animator can drive for a whole group of objects.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
