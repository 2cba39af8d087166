using Ragfight.Engine;

namespace Ragfight;

/// <summary>A font-style tag on a text; nothing happens at run time.</summary>
public sealed class UIText : Behaviour
{
    public FontType fontType;
    public bool bReset;
}
