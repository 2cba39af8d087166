using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fighter's state flags, read and written by the other fight components.</summary>
public sealed class StatusDz : Behaviour
{
    public const string DefaultLayer = "p1";

    /// <summary>Gravity points down (auto-gravity); every part follows it.</summary>
    public bool bDown;
    /// <summary>A part is flashing from a hit; the fighter takes no further hits meanwhile.</summary>
    public bool bHiting;
    /// <summary>The fighter is finished.</summary>
    public bool bOver;
    public bool bLegCheckL, bLegCheckR;
    public ClassChar classChar;
    /// <summary>Sorting layer of the parts' main sprites.</summary>
    public string _layerGraphics = DefaultLayer;

    protected override void Awake()
    {
        if (classChar == ClassChar.Enemy)
            _layerGraphics = LogicEnemy.Instance is { } logic ? logic.GetLayerGraphics(ClassChar.Enemy) : DefaultLayer;
    }
}
