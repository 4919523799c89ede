namespace Shell.Art;

/// <summary>A titled group of drawings, as the art sheets show them.</summary>
public sealed record ArtPage(string Title, IReadOnlyList<SpriteArt> Entries);
