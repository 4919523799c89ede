using System.Numerics;

namespace Runtime.Rendering;

/// <summary>A debug line or circle in world space, waiting to be drawn in the next draw list.</summary>
internal readonly record struct DebugShape(Vector2 From, Vector2 To, float Radius, Color Color, float Thickness, bool IsCircle);
