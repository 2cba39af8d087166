/*
 * Tells a component its object lost selection; EventSystem.Selected has already changed by then,
 * and disabled components are called too.
 */
namespace Ragfight.Engine.UI;

public interface IDeselectHandler { void OnDeselect(); }
