/*
 * Lets a component handle the start of a drag.
 */
namespace Ragfight.Engine;

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
