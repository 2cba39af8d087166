using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The star rating of a hero card: its children are the star images, in order.</summary>
public sealed class StarsCharacter : Behaviour
{
    /// <summary>The whole part gives full stars, any fraction one half star; later stars keep their template look.</summary>
    public void SetStar(float number)
    {
        if (!float.IsFinite(number) || number < 0f) number = 0f;
        int w = (int)number;
        bool half = number - w > 0f;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var img = Transform.GetChild(i).GameObject.GetComponent<Image>();
            if (img is null) continue;
            if (i < w) img.SpriteName = HeroImages.StarFull;
            else if (i == w && half) img.SpriteName = HeroImages.StarHalf;
        }
    }
}
