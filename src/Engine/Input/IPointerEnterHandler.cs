/*
 * Lets a component react when the pointer enters it.
 */
namespace Ragfight.Engine;

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
