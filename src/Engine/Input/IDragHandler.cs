/*
 * Lets a component handle pointer movement during a drag.
 */
namespace Ragfight.Engine;

public interface IDragHandler { void OnDrag(PointerEventData e); }
