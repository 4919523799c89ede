using System.Globalization;
using System.Numerics;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// Lays out and draws text commands: lines broken at "\n" and, when wrapping, at spaces and
/// between East Asian characters to fit the box width; each line placed in the box by the
/// alignment; each glyph a quad from its font atlas, snapped to whole window pixels when the text
/// is not turned. Layout reuses its buffers, so drawing text allocates nothing.
/// <para>When a scene loads, every size its labels use gets every character the modules' texts
/// can show (<see cref="ReadyForScene"/>, done before the scene's first frame is drawn), so play
/// renders no glyphs. Those atlases are baked with the sprites (<see cref="BakedGlyphIndex"/>):
/// the load reads the scene's atlases and the held frames of the scene change (<see cref="ReadyLoadedScene"/>)
/// or else the next draws upload them; only a size the bake has not (a window larger than the
/// design size) is rendered then. A character no atlas holds yet
/// (a text changed since the bake) is still rendered when it first shows, logged once, and
/// counted in <see cref="RebuildsInPlay"/>.</para>
/// </summary>
internal sealed class TextPainter : IDisposable, IGlyphAdvances
{
    private readonly FontFaces fonts;
    private readonly Lazy<BakedGlyphIndex?> bake;
    private readonly TextLines lines = new();
    private readonly HashSet<int> loggedUnbaked = [];
    /// <summary>The first scene's baked atlases, read on a worker from the start while the scene is built.</summary>
    private Task<GlyphAtlas[]>? firstRead;
    private PendingScene? pendingScene;
    private (IReadOnlyList<(FontStyle Style, float DesignPixels, string Text)> Sizes, Lazy<IReadOnlyList<int>> Characters) scene = ([], new(() => []));
    private float readyScale = float.NaN;
    private int framesBegun;
    /// <summary>Whether this is the run's first frame, whose glyph uploads go up like the pages (<see cref="GlyphAtlas.TextureLikePages"/>).</summary>
    private bool firstFrame;
    /// <summary>Whether this frame draws the scene on show at another scale than the last.</summary>
    private bool rescaled;

    private sealed record PendingScene(IReadOnlyList<(FontStyle Style, float DesignPixels, string Text)> Sizes, Func<IReadOnlyList<int>> Characters, IReadOnlyList<GlyphAtlas> Baked);

    /// <summary>
    /// Above this many window pixels a size gets only what its labels hold at load and the signs
    /// of numbers: such sizes are titles and count-ins, and every character at them would cost
    /// megabytes per size.
    /// </summary>
    public const float AllCharactersUpTo = 48f;

    /// <summary>Atlas rebuilds outside scene loads: characters or sizes that were not got ready.</summary>
    public int RebuildsInPlay { get; private set; }

    /// <summary>Glyphs rendered in the window so far rather than taken from the bake.</summary>
    public int GlyphsRendered => fonts.GlyphsRendered;

    /// <summary>
    /// Gets the sizes the loaded scenes' labels use ready with the characters: reads the atlases
    /// baked for the scenes that are not in use yet (any thread, while nothing draws; the next draw
    /// uploads them and renders what the bake lacks). Where two scenes' bakes have an atlas of the
    /// same face and size, the first scene's is taken (the scene on show, whose module's texts
    /// include those of the shell's scenes over it).
    /// </summary>
    public void ReadyForScene(IReadOnlyList<(FontStyle Style, float DesignPixels, string Text)> sizes, Func<IReadOnlyList<int>> characters, IReadOnlyList<string> sceneNames)
    {
        var baked = new List<GlyphAtlas>();
        if (bake.Value is { } index)
        {
            var wanted = sceneNames.SelectMany(index.Of).DistinctBy(atlas => (atlas.Face, atlas.Size)).Where(atlas => !fonts.Holds(atlas)).ToList();
            // Read already: from the start, or for a load not drawn yet (a scene that went on at once).
            foreach (var atlas in TakeRead())
            {
                if (wanted.Remove(atlas.Baked!)) baked.Add(atlas);
                else atlas.Dispose();
            }
            baked.AddRange(Read(index, wanted));
        }
        pendingScene = new PendingScene(sizes, characters, baked);
    }

    /// <summary>The atlases read and not taken in yet (by the reading from the start or an earlier load); none are kept after.</summary>
    private GlyphAtlas[] TakeRead()
    {
        var early = firstRead?.GetAwaiter().GetResult() ?? [];
        var pending = pendingScene?.Baked ?? [];
        firstRead = null;
        pendingScene = null;
        return [.. early, .. pending];
    }

    /// <summary>Reads baked atlases in parallel (the damaged ones are logged and left out).</summary>
    private GlyphAtlas[] Read(BakedGlyphIndex index, IReadOnlyList<BakedGlyphIndex.Atlas> atlases)
    {
        var read = new GlyphAtlas?[atlases.Count];
        Parallel.For(0, atlases.Count, i => read[i] = GlyphAtlas.FromBaked(fonts.FileOf(atlases[i].Face), atlases[i], index.Folder));
        return [.. read.OfType<GlyphAtlas>()];
    }

    /// <param name="firstScene">The scene the run opens with: its baked atlases are read on a worker from now on.</param>
    public TextPainter(string assetsRoot, string? firstScene = null)
    {
        fonts = new FontFaces(assetsRoot);
        bake = new Lazy<BakedGlyphIndex?>(() => BakedGlyphIndex.Load(assetsRoot), LazyThreadSafetyMode.ExecutionAndPublication);
        if (firstScene is not null)
            firstRead = Task.Run(() => bake.Value is { } index ? Read(index, [.. index.Of(firstScene).DistinctBy(atlas => (atlas.Face, atlas.Size))]) : []);
    }

    /// <summary>Takes in what a scene load got ready (before the frame's texts are prepared).</summary>
    public void BeginFrame(float designToWindowScale)
    {
        firstFrame = framesBegun++ == 0;
        rescaled = !float.IsNaN(readyScale) && designToWindowScale != readyScale;
        if (!TakeLoadedScene()) fonts.UploadRead();
    }

    /// <summary>The baked atlases and sizes of a scene loaded since, taken in; false when none was.</summary>
    private bool TakeLoadedScene()
    {
        if (pendingScene is not { } loaded) return false;
        pendingScene = null;
        fonts.Take(loaded.Baked);
        scene = (loaded.Sizes, new Lazy<IReadOnlyList<int>>(loaded.Characters));
        readyScale = float.NaN;
        return true;
    }

    /// <summary>
    /// Whether a loaded scene's glyphs still need work: its baked atlases to take in or upload,
    /// or characters the bake lacks to render (<see cref="ReadyLoadedScene"/> does a share).
    /// </summary>
    public bool HasLoadedScene => pendingScene is not null || fonts.AnyPending;

    /// <summary>Asks the atlases for every character of the command (before any text of the frame is drawn).</summary>
    public void Prepare(in DrawCommand command, in Matrix3x2 designToWindow)
    {
        var pixelSize = PixelSize(command, designToWindow);
        if (pixelSize < 1f || command.Text is null) return;
        var text = command.Text.AsSpan();
        for (var i = 0; i < text.Length;)
        {
            var codepoint = TextLines.Next(text, ref i);
            if (codepoint < 32 || fonts.AtlasDrawing(codepoint, command.FontStyle, pixelSize) is not null) continue;
            if (fonts.AtlasHolding(codepoint, command.FontStyle, pixelSize) is not null)
            {
                // Drawn from a neighbouring size in play; at a new scale (a resized window, a
                // screenshot) the text gets its own size, as it is laid out in the checks.
                if (rescaled) fonts.AtlasFor(codepoint, command.FontStyle, pixelSize)?.Want(codepoint);
                continue;
            }
            fonts.AtlasFor(codepoint, command.FontStyle, pixelSize)?.Want(codepoint);
            if (bake.Value is not null && loggedUnbaked.Add(codepoint))
                Log.Warning(string.Create(CultureInfo.InvariantCulture,
                    $"\"{char.ConvertFromUtf32(codepoint)}\" (U+{codepoint:X4}) at {pixelSize:0} px was not baked with the sprites; it is rendered now (re-bake: dotnet run -c Release --project tools/SpriteBake)."));
        }
    }

    /// <summary>
    /// The atlases of a scene that has just loaded, or of the scene on show at a new scale of
    /// design pixels to the target's (the window resized, a screenshot drawn at the design size),
    /// so its labels are laid out with their own size's glyphs; then whatever the frame's text still lacks.
    /// </summary>
    public void RebuildAtlases(float designToWindowScale)
    {
        if (WantSceneSizes(designToWindowScale)) fonts.RebuildPending();
        RebuildsInPlay += fonts.RebuildPending();
    }

    /// <summary>
    /// A share of the work of getting a loaded scene's glyphs ready, about <paramref name="budget"/>
    /// of it, for a frame that shows the picture before while the scene changes: characters the
    /// bake lacks rendered, else baked atlases uploaded; <see cref="HasLoadedScene"/> says whether
    /// some is left.
    /// </summary>
    public void ReadyLoadedScene(float designToWindowScale, TimeSpan budget)
    {
        TakeLoadedScene();
        WantSceneSizes(designToWindowScale);
        if (fonts.RebuildPending(budget) == 0) fonts.UploadRead(budget);
    }

    /// <summary>
    /// Asks the atlases of a scene that has just loaded, or of the scene on show at a new scale,
    /// for the characters its sizes can show and the bake lacks; false when the scale was ready.
    /// </summary>
    private bool WantSceneSizes(float designToWindowScale)
    {
        if (designToWindowScale == readyScale) return false;
        readyScale = designToWindowScale;
        foreach (var (style, designPixels, text) in scene.Sizes)
        {
            var pixelSize = designPixels * designToWindowScale;
            if (pixelSize < 1f) continue;
            if (pixelSize <= AllCharactersUpTo)
            {
                if (!BakedWithAll(style, pixelSize)) WantMissing(scene.Characters.Value, style, pixelSize);
                continue;
            }
            var shown = new List<int>();
            foreach (var rune in (text + TextCharacters.NumberSigns).EnumerateRunes())
                if (rune.Value >= 32) shown.Add(rune.Value);
            WantMissing(shown, style, pixelSize);
        }
        return true;
    }

    /// <summary>Whether a size of a style draws from atlases baked with every character, in both its faces.</summary>
    private bool BakedWithAll(FontStyle style, float pixelSize) =>
        fonts.AtlasOfFace(FontFaces.FaceFor('a', style), pixelSize)?.Baked?.AllCharacters == true
        && fonts.AtlasOfFace(FontFaces.FaceFor('\u4e00', style), pixelSize)?.Baked?.AllCharacters == true;

    private void WantMissing(IReadOnlyList<int> characters, FontStyle style, float pixelSize)
    {
        foreach (var codepoint in characters)
            if (fonts.AtlasDrawing(codepoint, style, pixelSize) is null) fonts.AtlasFor(codepoint, style, pixelSize)?.Want(codepoint);
    }

    public void Draw(in DrawCommand command, in Matrix3x2 designToWindow)
    {
        if (command.Text is null) return;
        var toWindow = command.Transform * designToWindow;
        var pixelSize = PixelSize(command, designToWindow);
        if (pixelSize < 1f) return;
        var scale = pixelSize / command.FontSize;
        var text = command.Text.AsSpan();
        lines.Break(text, command, pixelSize, this);

        var lineHeight = TextLines.LineHeight(command);
        var y = (command.BoxSize.Y - lines.Lines.Count * lineHeight) * command.Alignment.Vertical();
        var upright = MathF.Abs(toWindow.M12) < 1e-4f && MathF.Abs(toWindow.M21) < 1e-4f && toWindow.M11 > 0f && toWindow.M22 > 0f;
        var tint = QuadPainter.Premultiplied(command.Color);
        foreach (var (start, end, width) in lines.Lines)
        {
            var x = (command.BoxSize.X - width) * command.Alignment.Horizontal();
            for (var i = start; i < end;)
            {
                var codepoint = TextLines.Next(text, ref i);
                var atlas = fonts.AtlasHolding(codepoint, command.FontStyle, pixelSize);
                if (atlas is null || !atlas.TryGet(codepoint, out var glyph)) continue;
                var perAtlasPixel = command.FontSize / atlas.PixelSize;
                if (codepoint > 32) DrawGlyph(atlas, glyph, new Vector2(x, y), perAtlasPixel, toWindow, scale, upright, tint, firstFrame);
                x += glyph.Advance * perAtlasPixel;
            }
            y += lineHeight;
        }
    }

    private static void DrawGlyph(GlyphAtlas atlas, GlyphAtlas.Glyph glyph, Vector2 origin, float perAtlasPixel,
        in Matrix3x2 toWindow, float scale, bool upright, Raylib_cs.Color tint, bool firstFrame)
    {
        var source = glyph.Source;
        var local = new Vector2(origin.X + glyph.OffsetX * perAtlasPixel, origin.Y + glyph.OffsetY * perAtlasPixel);
        var size = source.size * perAtlasPixel;
        var texture = firstFrame ? atlas.TextureLikePages : atlas.Texture;
        var uv = new Rect(source.x / texture.Width, source.y / texture.Height, source.width / texture.Width, source.height / texture.Height);
        if (upright)
        {
            var topLeft = Vector2.Transform(local, toWindow);
            topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
            var extent = size * scale;
            QuadPainter.Quad(texture.Id, topLeft, topLeft + new Vector2(0, extent.Y), topLeft + extent, topLeft + new Vector2(extent.X, 0), uv, tint);
            return;
        }
        var quad = new Matrix3x2(size.X, 0, 0, size.Y, local.X, local.Y) * toWindow;
        QuadPainter.Quad(texture.Id, quad, uv, tint);
    }

    public float AdvanceOf(int codepoint, in DrawCommand command, float pixelSize)
    {
        var atlas = fonts.AtlasHolding(codepoint, command.FontStyle, pixelSize);
        if (atlas is null || !atlas.TryGet(codepoint, out var glyph)) return 0f;
        return glyph.Advance * command.FontSize / atlas.PixelSize;
    }

    /// <summary>The size in window pixels a text command is drawn at.</summary>
    internal static float PixelSize(in DrawCommand command, in Matrix3x2 designToWindow)
    {
        var m = command.Transform * designToWindow;
        return command.FontSize * MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
    }

    public void Dispose()
    {
        foreach (var atlas in TakeRead()) atlas.Dispose();
        fonts.Dispose();
    }
}
