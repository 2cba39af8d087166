/*
 * Marks an object as clickable; PointerEvents.SendClick stops at its first holder.
 */
namespace Ragfight.Engine;

public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
