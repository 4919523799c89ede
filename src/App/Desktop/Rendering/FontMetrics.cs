using Raylib_cs;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The advances of the shipped fonts, read without a window or a GPU: each character is rendered
/// by the same font rasteriser, face and atlas size the window draws it with
/// (<see cref="FontFaces"/>), and only its advance is kept. So text laid out with these metrics
/// breaks and measures exactly as on screen. A character its face lacks has no advance.
/// </summary>
internal sealed unsafe class FontMetrics : IGlyphAdvances
{
    private readonly byte[]?[] files;
    /// <summary>(face, atlas size) → code point → advance in atlas pixels, or null for a character the face lacks.</summary>
    private readonly Dictionary<(int Face, int Size), Dictionary<int, float?>> advances = [];

    public FontMetrics(string assetsRoot)
    {
        files = new byte[]?[FontFaces.Files.Length];
        for (var i = 0; i < files.Length; i++)
        {
            var path = Path.Combine(assetsRoot, FontFaces.Files[i]);
            files[i] = File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
    }

    public float AdvanceOf(int codepoint, in DrawCommand command, float pixelSize)
    {
        var size = FontFaces.SizeFor(pixelSize);
        return (Advance(codepoint, command.FontStyle, size) ?? 0f) * command.FontSize / size;
    }

    /// <summary>Whether the face that draws <paramref name="codepoint"/> in <paramref name="style"/> has a glyph for it.</summary>
    public bool HasGlyph(int codepoint, FontStyle style) => Advance(codepoint, style, FontFaces.Sizes[0]) is not null;

    private float? Advance(int codepoint, FontStyle style, int size)
    {
        var face = FontFaces.FaceFor(codepoint, style);
        if (!advances.TryGetValue((face, size), out var known)) advances[(face, size)] = known = [];
        if (!known.TryGetValue(codepoint, out var advance)) known[codepoint] = advance = Measure(face, size, codepoint);
        return advance;
    }

    private float? Measure(int face, int size, int codepoint)
    {
        if (files[face] is not { } file) return null;
        var wanted = codepoint;
        GlyphInfo* info;
        fixed (byte* data = file)
            info = Raylib.LoadFontData(data, file.Length, size, &wanted, 1, FontType.Default);
        if (info is null) return null;
        try
        {
            var found = info->AdvanceX > 0 || info->Image.Width > 0;
            return found ? (info->AdvanceX > 0 ? info->AdvanceX : info->Image.Width) : null;
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }
}
