using Runtime.Rendering;

namespace Shell.Art;

/// <summary>How a game's art sheets look: their scene name, the drawings' scale, and the colours of the backdrop, the cards and the labels.</summary>
public sealed record ArtSheetStyle(string SceneName, float PixelsPerUnit, Color Backdrop, Color Card, Color CardEdge, Color Label);
