namespace Ragfight.Engine.UI;

/// <summary>A drag target that wants every pointer move from the press on, without the drag threshold (the joystick).</summary>
public interface IImmediateDrag { }
