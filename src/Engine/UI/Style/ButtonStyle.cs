namespace Ragfight.Engine.UI;

/// <summary>A button's colours: the face, the darker lip beneath it, the caption.</summary>
public sealed record ButtonStyle(Color Face, Color Lip, Color Text);
