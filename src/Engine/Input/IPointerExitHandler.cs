/*
 * Lets a component react when the pointer leaves it.
 */
namespace Ragfight.Engine;

public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
