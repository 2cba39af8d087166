/*
 * Receives the release, which SendClick delivers between down and click.
 */
namespace Ragfight.Engine;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
