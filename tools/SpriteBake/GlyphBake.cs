using System.Globalization;
using App.Desktop.Rendering;
using Runtime.Modules;
using Runtime.Rendering;
using Runtime.UI;

namespace SpriteBake;

/// <summary>
/// The glyph atlases baked beside the sprites (assets/sprites/glyphs/): while every scene is
/// opened headless (<see cref="ScenePages"/>), the text sizes it holds at its load
/// (<see cref="SceneTexts"/>, as the window reads them) and the texts it draws in its first
/// seconds are noted; each becomes, per face of the shipped fonts, the atlas of its ladder size
/// (<see cref="FontFaces.SizeFor"/>) for the scene's module: up to
/// <see cref="TextPainter.AllCharactersUpTo"/> pixels every character the module's texts can show
/// in both languages (<see cref="TextCharacters"/>), above that the characters of the texts shown
/// at that size and the signs of numbers, always with basic Latin, as the window would render them.
/// </summary>
internal sealed class GlyphBake
{
    public const string Folder = "glyphs";
    private const string Extension = ".glyphs";
    /// <summary>Part of every atlas's fingerprint: raise it when the rendering or packing of glyphs changes.</summary>
    private const int RasterVersion = 1;
    private const string ShellGroup = "Shell";

    private static readonly int[] BasicLatin = [.. Enumerable.Range(32, 95)];

    private readonly Dictionary<(string Group, int Face, int Size), Wanted> atlases = [];
    private readonly Dictionary<string, SortedSet<string>> scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<int>> groupCharacters = new(StringComparer.Ordinal);
    private readonly byte[][] fonts;

    private sealed class Wanted
    {
        public readonly SortedSet<int> Characters = [];
        public bool All;
    }

    public GlyphBake(string assetsRoot) =>
        fonts = [.. FontFaces.Files.Select(file => File.ReadAllBytes(Path.Combine(assetsRoot, file)))];

    /// <summary>The text sizes of the loaded scenes, as the window reads them when <paramref name="sceneName"/> has loaded.</summary>
    public void NoteLoaded(string sceneName)
    {
        var module = GameModules.ModuleOfScene(sceneName);
        foreach (var (style, designPixels, text) in SceneTexts.Sizes())
        {
            if (designPixels <= TextPainter.AllCharactersUpTo)
            {
                var size = FontFaces.SizeFor(designPixels);
                foreach (var face in new[] { FontFaces.FaceFor('a', style), FontFaces.FaceFor('\u4e00', style) }) At(sceneName, face, size).All = true;
                Add(sceneName, style, designPixels, CharactersOf(module));
                continue;
            }
            Add(sceneName, style, designPixels, Runes(text + TextCharacters.NumberSigns));
        }
    }

    /// <summary>The texts a frame of <paramref name="sceneName"/> draws, at the size they are drawn at.</summary>
    public void NoteDrawn(string sceneName, DrawList list)
    {
        foreach (ref readonly var command in list.Commands)
            if (command.Kind == DrawCommandKind.Text && command.Text is { Length: > 0 } text)
            {
                var pixelSize = TextPainter.PixelSize(command, System.Numerics.Matrix3x2.Identity);
                if (pixelSize >= 1f) Add(sceneName, command.FontStyle, pixelSize, Runes(text));
            }
    }

    private void Add(string sceneName, FontStyle style, float pixelSize, IEnumerable<int> characters)
    {
        var size = FontFaces.SizeFor(pixelSize);
        foreach (var codepoint in characters.Concat(BasicLatin))
            At(sceneName, FontFaces.FaceFor(codepoint, style), size).Characters.Add(codepoint);
    }

    private Wanted At(string sceneName, int face, int size)
    {
        var group = GameModules.ModuleOfScene(sceneName) ?? ShellGroup;
        if (!atlases.TryGetValue((group, face, size), out var wanted)) atlases[(group, face, size)] = wanted = new Wanted();
        if (!scenes.TryGetValue(sceneName, out var files)) scenes[sceneName] = files = new SortedSet<string>(StringComparer.Ordinal);
        files.Add(FileName(group, face, size));
        return wanted;
    }

    private IReadOnlyList<int> CharactersOf(string? module)
    {
        var key = module ?? "";
        if (!groupCharacters.TryGetValue(key, out var characters)) groupCharacters[key] = characters = TextCharacters.For(module);
        return characters;
    }

    private static IEnumerable<int> Runes(string text) => text.EnumerateRunes().Select(rune => rune.Value).Where(value => value >= 32);

    private static string FileName(string group, int face, int size) => string.Create(CultureInfo.InvariantCulture, $"{group}-{face}-{size}{Extension}");

    /// <summary>The index of what was noted (the atlases and each scene's list), to write or to compare with the one on disk.</summary>
    public BakedGlyphIndex Index(string folder) => new()
    {
        Folder = folder,
        Atlases = atlases.ToDictionary(
            a => FileName(a.Key.Group, a.Key.Face, a.Key.Size),
            a => new BakedGlyphIndex.Atlas(FileName(a.Key.Group, a.Key.Face, a.Key.Size), a.Key.Face, a.Key.Size, a.Value.All, Hash(a.Key.Face, a.Key.Size, a.Value.Characters)),
            StringComparer.Ordinal),
        Scenes = scenes.ToDictionary(s => s.Key, s => (IReadOnlyList<string>)[.. s.Value], StringComparer.Ordinal),
    };

    /// <summary>A 64-bit FNV-1a fingerprint of an atlas's font file, size and characters.</summary>
    private string Hash(int face, int size, IEnumerable<int> characters)
    {
        var hash = 14695981039346656037UL;
        void Mix(long value)
        {
            for (var b = 0; b < 8; b++)
            {
                hash ^= (byte)(value >> (8 * b));
                hash *= 1099511628211UL;
            }
        }
        Mix(RasterVersion);
        Mix(fonts[face].Length);
        Mix(face);
        Mix(size);
        foreach (var codepoint in characters) Mix(codepoint);
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>Renders and writes every atlas and the index into <paramref name="folder"/>, replacing what was there; returns the pixels written.</summary>
    public long Write(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var stale in Directory.GetFiles(folder, "*" + Extension)) File.Delete(stale);
        var all = atlases.ToArray();
        var pixels = new long[all.Length];
        Parallel.For(0, all.Length, i =>
        {
            var ((group, face, size), wanted) = all[i];
            var packed = GlyphRaster.Pack(GlyphRaster.RenderAll(fonts[face], size, [.. wanted.Characters]));
            BakedGlyphFile.Write(Path.Combine(folder, FileName(group, face, size)), packed);
            pixels[i] = (long)packed.Width * packed.Height;
        });
        File.WriteAllText(Path.Combine(folder, Path.GetFileName(BakedGlyphIndex.AssetPath)), Index(folder).ToText());
        return pixels.Sum();
    }

    /// <summary>What differs between the bake on disk in <paramref name="folder"/> and what was noted now; empty when it is fresh.</summary>
    public IReadOnlyList<string> Differences(string folder)
    {
        var onDisk = File.Exists(Path.Combine(folder, Path.GetFileName(BakedGlyphIndex.AssetPath)))
            ? BakedGlyphIndex.Parse(File.ReadAllText(Path.Combine(folder, Path.GetFileName(BakedGlyphIndex.AssetPath))), folder)
            : null;
        if (onDisk is null) return ["no readable glyph index"];
        var now = Index(folder);
        var differences = new List<string>();
        foreach (var (file, atlas) in now.Atlases)
        {
            if (!onDisk.Atlases.TryGetValue(file, out var baked) || baked != atlas) differences.Add($"glyph atlas {file} changed");
            else if (BakedGlyphFile.Read(Path.Combine(folder, file), out var problem) is null) differences.Add($"glyph atlas {file} unreadable ({problem})");
        }
        differences.AddRange(onDisk.Atlases.Keys.Where(file => !now.Atlases.ContainsKey(file)).Select(file => $"glyph atlas {file} no longer needed"));
        foreach (var (scene, files) in now.Scenes)
            if (!onDisk.Scenes.TryGetValue(scene, out var listed) || !listed.SequenceEqual(files)) differences.Add($"scene {scene}'s glyph atlases changed");
        return differences;
    }
}
