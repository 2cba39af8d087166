using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>A panel's look: fill, border, corner radius and a soft shadow.</summary>
public sealed record PanelStyle(Color Fill, Color Border, float BorderWidth, float Radius, Color Shadow, Vector2 ShadowOffset, float ShadowSoftness);
