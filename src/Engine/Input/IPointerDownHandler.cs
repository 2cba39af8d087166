/*
 * Receives the press, which SendClick delivers before up and click.
 */
namespace Ragfight.Engine;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
