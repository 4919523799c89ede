using System.Numerics;
using Raylib_cs;
using Runtime.Rendering;
using RlRectangle = Raylib_cs.Rectangle;

namespace App.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list into the current raylib target (the window, or a render texture):
/// the target cleared to the list's clear colour, every command in order through the letterbox,
/// then bars in the scene's backdrop colour, shading off towards the window's edges, over
/// whatever lies outside the design area. Sprites use textures made once
/// and cached (recipes painted antialiased, files loaded premultiplied); shapes use raylib's
/// smooth shapes; text comes from glyph atlases extended as new characters appear. Call it
/// between BeginDrawing and EndDrawing (or inside texture mode).
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private readonly SpriteTextures textures;
    private readonly TextPainter text;
    private readonly SceneChangePacing pacing;
    private readonly HeldPicture held = new();
    private bool shapesTextureSet;
    private long framesDrawn;

    /// <summary>
    /// The run's first frame blends its backdrops too (the same picture, more pixels blended):
    /// writing them unblended is a second program for the GL driver to compile, tens of
    /// milliseconds in software, which the second frame pays instead.
    /// </summary>
    private const int OpaqueFromFrame = 1;

    /// <param name="atlas">The baked sprite atlas, already loading (the renderer owns it from now on); null draws every vector sprite fresh.</param>
    /// <param name="firstScene">The scene the run opens with, whose baked glyphs are read from now on.</param>
    public RaylibRenderer(string assetsRoot, BakedAtlas? atlas, string? firstScene = null)
    {
        textures = new SpriteTextures(assetsRoot, atlas, SpriteCache.InUserCacheFolder());
        text = new TextPainter(assetsRoot, firstScene);
        pacing = new SceneChangePacing(textures);
    }

    /// <summary>
    /// A scene loaded at the end of engine frame <paramref name="frame"/>, after
    /// <paramref name="lastPicture"/> (the scene before's last draw list) was built: that picture
    /// is captured now, while its pages are still there, and stays on screen while the new scene's
    /// pictures get ready (see <see cref="SceneChangePacing"/>). Call before
    /// <see cref="PrepareSprites"/>, whose decoding then goes to workers. Main thread, unless
    /// nothing has been drawn yet (the first scene, built while the window opens).
    /// </summary>
    public void SceneLoading(DrawList lastPicture, int frame)
    {
        // Nothing shown yet (the first scene and what it loads with it, while the window opens): nothing to hold.
        if (lastLetterbox is not { } window) return;
        var wasHolding = pacing.Holds;
        if (!pacing.SceneLoaded(lastPicture, frame)) return;
        textures.SceneChanging = true;
        if (!wasHolding) held.Capture((int)window.WindowWidth, (int)window.WindowHeight, () => DrawList(lastPicture, window, uploads: false));
    }

    /// <summary>Makes the vector sprites ready to draw (baked, cached or rasterised now; uploaded before the next draw); see <see cref="SpriteTextures.Prepare"/>. Any thread, while nothing draws.</summary>
    public void PrepareSprites(IEnumerable<Sprite> shownNow, IEnumerable<Sprite> mayShow, string? loadedScene = null) =>
        textures.Prepare(shownNow, mayShow, loadedScene);

    /// <summary>Gets the pictures of a scene expected next ready in the background, to upload a few megabytes a frame.</summary>
    public void PreloadScene(string sceneName) => textures.PreloadScene(sceneName);

    /// <summary>
    /// Draws the frame's list; around a scene load, <paramref name="paced"/> shows the picture
    /// before while the new scene's pictures get ready (see <see cref="SceneChangePacing"/>);
    /// unpaced (a screenshot, a benchmark's replay) the list is drawn as it is.
    /// </summary>
    public void Draw(DrawList list, Letterbox letterbox, bool paced = true)
    {
        lastLetterbox = letterbox;
        var kind = paced ? pacing.Choose(list, list.Frame, glyphsPending: text.HasLoadedScene) : PacedFrame.Plain;
        if (kind is PacedFrame.LoadFrame or PacedFrame.Held && held.IsHeld)
        {
            // A held frame does one job: some of the new scene's glyphs, else some page uploads. The load's own frame does none.
            SpareHeldFrame = kind == PacedFrame.Held && !text.HasLoadedScene && !textures.HasDecodedPages;
            if (kind == PacedFrame.Held && text.HasLoadedScene) text.ReadyLoadedScene(letterbox.Scale, HeldFrameGlyphWork);
            else if (kind == PacedFrame.Held) textures.UploadPending();
            held.Draw(letterbox.WindowWidth, letterbox.WindowHeight);
            textures.FrameDrawn();
            return;
        }
        SceneChangeEnded = kind == PacedFrame.SceneShown;
        SpareHeldFrame = false;
        if (!pacing.Holds)
        {
            held.Release();
            textures.SceneChanging = false;
        }
        DrawList(list, letterbox, uploads: true);
        textures.FrameDrawn();
    }

    /// <summary>Whether the last drawn frame was the first of a new scene after a scene change held the picture before.</summary>
    public bool SceneChangeEnded { get; private set; }

    /// <summary>Whether the last drawn frame held the picture before with nothing to do: its pages were still decoding on workers.</summary>
    public bool SpareHeldFrame { get; private set; }

    /// <summary>About how long a held frame spends on the new scene's glyphs; the rest wait for the next held frame.</summary>
    private static readonly TimeSpan HeldFrameGlyphWork = TimeSpan.FromMilliseconds(8);

    /// <summary>The window's letterbox at the last draw (none before the first): a held picture is captured at it.</summary>
    private Letterbox? lastLetterbox;

    private void DrawList(DrawList list, Letterbox letterbox, bool uploads)
    {
        if (!shapesTextureSet)
        {
            // Lines, rings and the bars sample the same white picture as plain sprites, with the
            // sprites' filter and wrap: one pipeline state fewer for the GL driver to compile.
            Raylib.SetShapesTexture(textures.White, new RlRectangle(0, 0, 1, 1));
            shapesTextureSet = true;
        }
        if (uploads) textures.UploadPending();
        var toWindow = letterbox.DesignToWindowMatrix;
        var commands = list.Commands;
        PrepareText(commands, toWindow, letterbox.Scale);

        // The whole target is cleared to the scene's colour and the bars painted over what lies
        // outside the design area afterwards: a clear costs far less than filling the design area.
        Raylib.ClearBackground(QuadPainter.Premultiplied(list.ClearColor));
        QuadPainter.Begin();
        foreach (ref readonly var command in commands) DrawCommand(command, toWindow, letterbox.Scale);
        DrawBars(letterbox, QuadPainter.Premultiplied(list.ClearColor));
        QuadPainter.End();
        framesDrawn++;
    }

    private void PrepareText(ReadOnlySpan<DrawCommand> commands, in Matrix3x2 toWindow, float scale)
    {
        text.BeginFrame(scale);
        foreach (ref readonly var command in commands)
            if (command.Kind == DrawCommandKind.Text) text.Prepare(command, toWindow);
        text.RebuildAtlases(scale);
    }

    /// <summary>Gets a loaded scene's text sizes ready with every character the modules can show (see <see cref="TextPainter.ReadyForScene"/>).</summary>
    public void ReadyTextForScene(IReadOnlyList<(FontStyle Style, float DesignPixels, string Text)> sizes, Func<IReadOnlyList<int>> characters, IReadOnlyList<string> sceneNames) =>
        text.ReadyForScene(sizes, characters, sceneNames);

    /// <summary>Glyph atlas rebuilds outside scene loads so far.</summary>
    public int GlyphRebuildsInPlay => text.RebuildsInPlay;

    /// <summary>Glyphs rendered in the window so far (at loads and in play) rather than taken from the bake.</summary>
    public int GlyphsRendered => text.GlyphsRendered;

    private void DrawCommand(in DrawCommand command, in Matrix3x2 toWindow, float scale)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.Sprite:
                DrawSprite(command, toWindow);
                break;
            case DrawCommandKind.RadialSprite:
                DrawRadial(command, toWindow);
                break;
            case DrawCommandKind.Text:
                text.Draw(command, toWindow);
                break;
            case DrawCommandKind.Line:
                Raylib.DrawLineEx(Vector2.Transform(command.From, toWindow), Vector2.Transform(command.To, toWindow),
                    MathF.Max(1f, command.Thickness * scale), QuadPainter.Premultiplied(command.Color));
                break;
            case DrawCommandKind.RectOutline:
                DrawOutline(command, toWindow, scale);
                break;
            case DrawCommandKind.Circle:
                DrawCircle(command, toWindow, scale);
                break;
        }
    }

    private void DrawSprite(in DrawCommand command, in Matrix3x2 toWindow)
    {
        var (texture, region, page) = textures.For(command.Sprite);
        var unitToWindow = command.Transform * toWindow;
        var uv = SubRegion(region, command.Uv);
        NoteMinified(command.Sprite, page, texture, uv, unitToWindow);
        var tint = QuadPainter.Premultiplied(command.Color);
        if (framesDrawn >= OpaqueFromFrame && page >= 0 && tint.A == 255 && tint.R == 255 && tint.G == 255 && tint.B == 255 && textures.IsOpaque(command.Sprite!))
        {
            // A backdrop: nothing of what lies under it shows, so it is written, not blended.
            QuadPainter.BeginOpaque();
            QuadPainter.Quad(texture.Id, unitToWindow, uv, tint);
            QuadPainter.EndOpaque();
            return;
        }
        QuadPainter.Quad(texture.Id, unitToWindow, uv, tint);
    }

    private void DrawRadial(in DrawCommand command, in Matrix3x2 toWindow)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        var count = RadialFill.Polygon(command.RadialStart, command.FillAmount, command.Clockwise, fan);
        if (count < 3) return;
        var (texture, region, page) = textures.For(command.Sprite);
        var unitToWindow = command.Transform * toWindow;
        var uv = SubRegion(region, command.Uv);
        NoteMinified(command.Sprite, page, texture, uv, unitToWindow);
        QuadPainter.Fan(texture.Id, fan[..count], unitToWindow, uv, QuadPainter.Premultiplied(command.Color));
    }

    /// <summary>
    /// Below this many window pixels per picture pixel a bilinear filter starts to skip picture
    /// pixels (shimmer on moving edges), so the page gets its mipmaps.
    /// </summary>
    public const float MinifiedBelow = 0.75f;

    /// <summary>Tells the atlas when a page's picture is drawn noticeably smaller than it is.</summary>
    private void NoteMinified(Sprite? sprite, int page, in Texture2D texture, in Rect uv, in Matrix3x2 unitToWindow)
    {
        if (page < 0 || sprite is null) return;
        var across = new Vector2(unitToWindow.M11, unitToWindow.M12).Length();
        var down = new Vector2(unitToWindow.M21, unitToWindow.M22).Length();
        var pixelsAcross = MathF.Abs(uv.width) * texture.Width;
        var pixelsDown = MathF.Abs(uv.height) * texture.Height;
        if (across < pixelsAcross * MinifiedBelow || down < pixelsDown * MinifiedBelow) textures.DrawnMinified(page, sprite);
    }

    private void DrawOutline(in DrawCommand command, in Matrix3x2 toWindow, float scale)
    {
        var m = command.Transform * toWindow;
        var corners = (Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.UnitX, m), Vector2.Transform(Vector2.One, m), Vector2.Transform(Vector2.UnitY, m));
        var thickness = MathF.Max(1f, command.Thickness * scale);
        var color = QuadPainter.Premultiplied(command.Color);
        Raylib.DrawLineEx(corners.Item1, corners.Item2, thickness, color);
        Raylib.DrawLineEx(corners.Item2, corners.Item3, thickness, color);
        Raylib.DrawLineEx(corners.Item3, corners.Item4, thickness, color);
        Raylib.DrawLineEx(corners.Item4, corners.Item1, thickness, color);
    }

    private void DrawCircle(in DrawCommand command, in Matrix3x2 toWindow, float scale)
    {
        var center = Vector2.Transform(command.From, toWindow);
        var radius = command.Radius * scale;
        var color = QuadPainter.Premultiplied(command.Color);
        var segments = Math.Clamp((int)(radius * 0.75f), 24, 256);
        if (command.Filled)
        {
            Raylib.DrawCircleSector(center, radius, 0, 360, segments, color);
            return;
        }
        var half = MathF.Max(0.5f, command.Thickness * scale / 2f);
        Raylib.DrawRing(center, MathF.Max(0f, radius - half), radius + half, 0, 360, segments, color);
    }

    private static Rect SubRegion(Rect region, Rect uv) =>
        new(region.x + uv.x * region.width, region.y + uv.y * region.height, uv.width * region.width, uv.height * region.height);

    /// <summary>How dark the bars get at the window's edge, as a share of the backdrop colour.</summary>
    private const float BarEdgeShade = 0.72f;

    /// <summary>The bars beside the design area: the backdrop colour where they meet it, a little darker at the window's edge.</summary>
    private static void DrawBars(Letterbox letterbox, Raylib_cs.Color backdrop)
    {
        var v = letterbox.Viewport;
        var edge = Shaded(backdrop, BarEdgeShade);
        if (v.y > 0) Raylib.DrawRectangleGradientV(0, 0, (int)MathF.Ceiling(letterbox.WindowWidth), (int)MathF.Ceiling(v.y), edge, backdrop);
        if (v.yMax < letterbox.WindowHeight)
            Raylib.DrawRectangleGradientV(0, (int)v.yMax, (int)MathF.Ceiling(letterbox.WindowWidth), (int)MathF.Ceiling(letterbox.WindowHeight - v.yMax), backdrop, edge);
        if (v.x > 0) Raylib.DrawRectangleGradientH(0, 0, (int)MathF.Ceiling(v.x), (int)MathF.Ceiling(letterbox.WindowHeight), edge, backdrop);
        if (v.xMax < letterbox.WindowWidth)
            Raylib.DrawRectangleGradientH((int)v.xMax, 0, (int)MathF.Ceiling(letterbox.WindowWidth - v.xMax), (int)MathF.Ceiling(letterbox.WindowHeight), backdrop, edge);
    }

    private static Raylib_cs.Color Shaded(Raylib_cs.Color color, float share) =>
        new((byte)(color.R * share), (byte)(color.G * share), (byte)(color.B * share), color.A);

    public void Dispose()
    {
        held.Dispose();
        text.Dispose();
        textures.Dispose();
    }
}
