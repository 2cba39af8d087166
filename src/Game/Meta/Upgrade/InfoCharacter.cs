using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The value texts of a tab's stat rows.</summary>
public sealed class InfoCharacter : Behaviour
{
    public Label[] texts = [];

    public void SetText(string[] strs)
    {
        for (int i = 0; i < texts.Length; i++)
            if (texts[i].IsAlive()) texts[i].Text = strs is not null && i < strs.Length ? strs[i] ?? "" : "";
    }
}
