/*
 * Takes nonzero scroll deltas at the nearest object, from the pointer's hit upward, with a live
 * handler.
 */
namespace Ragfight.Engine.UI;

public interface IScrollHandler { void OnScroll(PointerEventData e, float delta); }
