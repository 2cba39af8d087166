namespace Ragfight;

/// <summary>Depth planes of a backdrop, back to front; each moves with the camera by its own share.</summary>
public enum BackdropPlane { Sky = 0, Far = 1, Mid = 2, Near = 3, Floor = 4 }
