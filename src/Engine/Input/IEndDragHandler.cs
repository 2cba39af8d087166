/*
 * Lets a component handle the end of a drag.
 */
namespace Ragfight.Engine;

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
