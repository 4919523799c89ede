using System.Globalization;
using Runtime.Platform;

namespace App.Desktop.Rendering;

/// <summary>
/// The index of the glyph atlases baked with the sprites (assets/sprites/glyphs/index.txt), a
/// line per atlas and per scene:
/// <c>atlas FILE FACE SIZE all|some HASH</c> (the face of <see cref="FontFaces.Files"/>, the pixel
/// size, whether it holds every character its module's texts can show or only those of the
/// texts drawn at that size, and a fingerprint of its characters), and
/// <c>scene NAME FILE...</c>, the atlases a scene draws its texts from.
/// </summary>
internal sealed class BakedGlyphIndex
{
    public const string AssetPath = "sprites/glyphs/index.txt";

    /// <summary>One baked atlas: its file (beside the index), face, pixel size, whether it holds every character, and its characters' fingerprint.</summary>
    public sealed record Atlas(string File, int Face, int Size, bool AllCharacters, string Hash);

    public required string Folder { get; init; }
    public required IReadOnlyDictionary<string, Atlas> Atlases { get; init; }
    public required IReadOnlyDictionary<string, IReadOnlyList<string>> Scenes { get; init; }

    /// <summary>The atlases a scene draws its texts from (none for a scene the bake did not open).</summary>
    public IEnumerable<Atlas> Of(string sceneName) =>
        Scenes.TryGetValue(sceneName, out var files) ? files.Select(file => Atlases[file]) : [];

    /// <summary>The index under the assets root, or null (logged) when it is missing or damaged: texts are then rendered as their scenes load.</summary>
    public static BakedGlyphIndex? Load(string assetsRoot)
    {
        var path = Assets.PathOf(assetsRoot, AssetPath);
        string text;
        try
        {
            text = path is null ? "" : File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The baked glyph index {path} could not be read ({e.Message}): texts are rendered as their scenes load.");
            return null;
        }
        var index = path is null ? null : Parse(text, Path.GetDirectoryName(path)!);
        if (index is null) Log.Warning($"No readable baked glyph index at {path ?? AssetPath}: texts are rendered as their scenes load.");
        return index;
    }

    public static BakedGlyphIndex? Parse(string text, string folder)
    {
        var atlases = new Dictionary<string, Atlas>(StringComparer.Ordinal);
        var scenes = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var words = raw.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || words[0].StartsWith('#')) continue;
            if (words is ["atlas", var file, var face, var size, "all" or "some", var hash]
                && int.TryParse(face, NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f < FontFaces.Files.Length
                && int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var s) && s > 0
                && IsPlainFileName(file))
            {
                atlases[file] = new Atlas(file, f, s, words[4] == "all", hash);
                continue;
            }
            if (words is ["scene", var scene, ..]) 
            {
                scenes[scene] = words[2..];
                continue;
            }
            return null;
        }
        if (scenes.Values.SelectMany(files => files).Any(file => !atlases.ContainsKey(file))) return null;
        return new BakedGlyphIndex { Folder = folder, Atlases = atlases, Scenes = scenes };
    }

    /// <summary>The index as its file holds it (sorted, so a bake that changes nothing writes the same bytes).</summary>
    public string ToText()
    {
        var lines = new List<string> { "# Glyph atlases baked by tools/SpriteBake: atlas FILE FACE SIZE all|some HASH; scene NAME FILE..." };
        foreach (var atlas in Atlases.Values.OrderBy(a => a.File, StringComparer.Ordinal))
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"atlas {atlas.File} {atlas.Face} {atlas.Size} {(atlas.AllCharacters ? "all" : "some")} {atlas.Hash}"));
        foreach (var (scene, files) in Scenes.OrderBy(s => s.Key, StringComparer.Ordinal))
            lines.Add($"scene {scene} {string.Join(' ', files)}".TrimEnd());
        return string.Join('\n', lines) + "\n";
    }

    private static bool IsPlainFileName(string file) =>
        file.Length > 0 && file.IndexOfAny(['/', '\\', ':']) < 0 && file != "." && file != "..";
}
