using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

/// <summary>A tap destroys the panel it closes.</summary>
public sealed class CloseButton : Behaviour, IPointerClickHandler
{
    public GameObject? parent;

    public void OnPointerClick(PointerEventData e)
    {
        if (parent.IsAlive()) EngineObject.Destroy(parent);
    }
}
