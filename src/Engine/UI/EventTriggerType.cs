/*
 * Numbers the listener slots of EventTrigger, whose array holds exactly eight, so a ninth value
 * needs a larger array.
 */
namespace Ragfight.Engine.UI;

public enum EventTriggerType : byte { PointerDown, PointerUp, PointerClick, PointerEnter, PointerExit, BeginDrag, Drag, EndDrag }
