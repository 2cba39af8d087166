using Ragfight.Engine;

namespace Ragfight;

/// <summary>A pointer button: pointer down calls <see cref="DownClick"/>, up <see cref="UpClick"/>, enter <see cref="Click"/>.</summary>
public abstract class ButtonMvk : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler
{
    public void OnPointerDown(PointerEventData data) => DownClick();
    public void OnPointerUp(PointerEventData data) => UpClick();
    public void OnPointerEnter(PointerEventData data) => Click();

    public virtual void DownClick() { }
    public virtual void UpClick() { }
    public abstract void Click();
}
