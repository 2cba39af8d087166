using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The touch area of the joystick side switch: a touch on it asks the switch to move.</summary>
public sealed class JoypPosDrag : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public Action? cb;

    public void SetUp(Action a) => cb = a;

    public void OnPointerDown(PointerEventData e) => cb?.Invoke();

    // A press already moved the switch; the click that ends it adds nothing.
    public void OnPointerClick(PointerEventData e) { }
}
