namespace Ragfight.Engine.UI;

/// <summary>
/// Binds pointer events of its object to actions, for scene builders ("on press, call PointerDown()").
/// Like any handler it takes those events from the objects above it.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    readonly UIEvent<PointerEventData>[] events = new UIEvent<PointerEventData>[8];

    public UIEvent<PointerEventData> On(EventTriggerType type) => events[(int)type] ??= new UIEvent<PointerEventData>();

    public void AddListener(EventTriggerType type, Action<PointerEventData> action) => On(type).AddListener(action);

    void Fire(EventTriggerType t, PointerEventData e) => events[(int)t]?.Invoke(e);

    public void OnPointerDown(PointerEventData e) => Fire(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Fire(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Fire(EventTriggerType.PointerClick, e);
    public void OnPointerEnter(PointerEventData e) => Fire(EventTriggerType.PointerEnter, e);
    public void OnPointerExit(PointerEventData e) => Fire(EventTriggerType.PointerExit, e);
    public void OnBeginDrag(PointerEventData e) => Fire(EventTriggerType.BeginDrag, e);
    public void OnDrag(PointerEventData e) => Fire(EventTriggerType.Drag, e);
    public void OnEndDrag(PointerEventData e) => Fire(EventTriggerType.EndDrag, e);
}
