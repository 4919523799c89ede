using System.Text.Json;
using System.Text.Json.Serialization;
using Runtime.Platform;

namespace Runtime.Rendering;

/// <summary>One page picture of the atlas: its file beside the index, and its size in pixels.</summary>
public sealed record BakedPage(string File, int Width, int Height);

/// <summary>One baked picture: the sprite it is for, where it sits on which page (pixels, origin top-left), and what it was baked from.</summary>
public sealed record BakedSprite(string Name, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY, float Scale, string Hash)
{
    /// <summary>The sprite's page group, "module:sheet" (<see cref="SpriteBake.GroupOf"/>); its pages hold no other group's pictures.</summary>
    public string Group { get; init; } = "";
}

/// <summary>
/// The index of the baked sprite atlas under assets/: its page pictures (PNG files beside the
/// index, premultiplied colours) and every picture on them. A sprite uses its baked picture only
/// while its drawing's <see cref="RecipeHash"/> and bake scale match the entry.
/// </summary>
public sealed class BakedSpriteIndex
{
    /// <summary>The index file, relative to the assets folder.</summary>
    public const string AssetPath = "sprites/atlas.json";

    public IReadOnlyList<BakedPage> Pages { get; init; } = [];
    public IReadOnlyList<BakedSprite> Sprites { get; init; } = [];

    /// <summary>
    /// Per scene, the pages of the pictures it holds when it opens (the bake opens every scene
    /// headless to find them), so a start can decode its first scene's pages before the scene is
    /// built. Only a head start: a scene changed since the bake still loads what it holds.
    /// </summary>
    public IReadOnlyDictionary<string, int[]> Scenes { get; init; } = new Dictionary<string, int[]>();

    /// <summary>
    /// The pages a scene draws a picture of at well under its size in its first seconds (the bake
    /// plays every scene a little to see): the window decodes them with their mipmaps from the
    /// start instead of finding out in play and decoding them again.
    /// </summary>
    public IReadOnlyList<int> MinifiedPages { get; init; } = [];

    /// <summary>The pages <see cref="Scenes"/> gives for a scene, none for a scene it does not list.</summary>
    public IReadOnlyList<int> PagesOf(string scene) => Scenes.GetValueOrDefault(scene) ?? [];

    /// <summary>The pages the index holds the drawings of <paramref name="sprites"/> on, in order, each once.</summary>
    public int[] PagesHolding(IEnumerable<Sprite> sprites) =>
        [.. sprites.Where(sprite => sprite.Recipe is not null).Select(sprite => Find(sprite.name)?.Page ?? -1)
            .Where(page => page >= 0).Distinct().Order()];

    /// <summary>The names of the vector sprites among <paramref name="sprites"/> that the index does not hold as they are drawn now (not baked, or their fingerprint or bake scale changed since).</summary>
    public IReadOnlyList<string> NotBakedAsDrawn(IEnumerable<Sprite> sprites) =>
        [.. sprites.Where(sprite => sprite.Recipe is not null)
            .Where(sprite => Find(sprite.name) is not { } baked || baked.Hash != RecipeHash.Of(sprite.Recipe!) || baked.Scale != SpriteBake.ScaleFor(sprite.Recipe!))
            .Select(sprite => sprite.name)];

    /// <summary>The entry of a sprite name, or null.</summary>
    public BakedSprite? Find(string name) => byName.Value.GetValueOrDefault(name);

    private readonly Lazy<Dictionary<string, BakedSprite>> byName;

    public BakedSpriteIndex() => byName = new(() => Sprites.GroupBy(s => s.Name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Last(), StringComparer.Ordinal));

    public string ToJson() => JsonSerializer.Serialize(this, AtlasJson.Default.BakedSpriteIndex);

    /// <summary>
    /// The index in a file, or null when there is none. A damaged file, or entries that point off
    /// their pages, are logged and give null or lose those entries: the sprites are then drawn fresh.
    /// </summary>
    public static BakedSpriteIndex? Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var index = JsonSerializer.Deserialize(File.ReadAllText(path), AtlasJson.Default.BakedSpriteIndex);
            return index is null ? null : index.Checked(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Error($"The baked sprite index {path} cannot be read ({e.Message}); every sprite is drawn fresh.");
            return null;
        }
    }

    /// <summary>
    /// Drops what points off the pages: pictures on a page that is not described or that reach
    /// past its edge, and scene pages that do not exist. Page numbers stay as they are.
    /// </summary>
    private BakedSpriteIndex Checked(string path)
    {
        var pages = Pages ?? [];
        bool IsPage(int page) => page >= 0 && page < pages.Count && pages[page] is { File: not null, Width: > 0, Height: > 0 };
        var valid = (Sprites ?? []).Where(s => s is { Name: not null, Hash: not null, Width: > 0, Height: > 0, X: >= 0, Y: >= 0 }
            && IsPage(s.Page) && s.X + s.Width <= pages[s.Page].Width && s.Y + s.Height <= pages[s.Page].Height).ToList();
        var scenes = (Scenes ?? new Dictionary<string, int[]>())
            .Where(scene => scene.Key is not null && scene.Value is not null)
            .ToDictionary(scene => scene.Key, scene => scene.Value.Where(IsPage).Distinct().ToArray(), StringComparer.Ordinal);
        var dropped = (Sprites?.Count ?? 0) - valid.Count;
        if (dropped > 0 || pages.Any(page => page is not { File: not null, Width: > 0, Height: > 0 }))
            Log.Error($"The baked sprite index {path} has entries that point off its pages; those sprites are drawn fresh.");
        return new BakedSpriteIndex { Pages = pages, Sprites = valid, Scenes = scenes, MinifiedPages = [.. (MinifiedPages ?? []).Where(IsPage).Distinct()] };
    }
}
