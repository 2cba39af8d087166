/*
 * Marks what a press can select; OnSelect runs once EventSystem.Selected already names the object.
 */
namespace Ragfight.Engine.UI;

public interface ISelectHandler { void OnSelect(); }
