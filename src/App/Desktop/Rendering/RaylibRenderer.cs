using System.Numerics;
using Raylib_cs;
using Runtime.Rendering;
using RlRectangle = Raylib_cs.Rectangle;

namespace App.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list into the window (or, not keeping it, into a render texture): the
/// commands from the last full-window opaque picture on, in order through the letterbox, on the
/// list's clear colour, then bars in the scene's backdrop colour, shading off towards the
/// window's edges, over whatever lies outside the design area. In the window the frame is kept
/// and only what changed is drawn again (<see cref="KeptFrame"/>). Sprites use textures made once
/// and cached (recipes painted antialiased, files loaded premultiplied); shapes use raylib's
/// smooth shapes; text comes from glyph atlases extended as new characters appear. Call it
/// between BeginDrawing and EndDrawing (or inside texture mode, with <c>keep: false</c>: the kept
/// frame's own texture mode ends back in the window).
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private readonly SpriteTextures textures;
    private readonly TextPainter text;
    private readonly KeptFrame kept = new();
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
        kept.LetGo();
        if (!wasHolding) held.Capture((int)window.WindowWidth, (int)window.WindowHeight, () => DrawList(lastPicture, window, uploads: false, keep: false));
    }

    /// <summary>Makes the vector sprites ready to draw (baked, cached or rasterised now; uploaded before the next draw); see <see cref="SpriteTextures.Prepare"/>. Any thread, while nothing draws.</summary>
    public void PrepareSprites(IEnumerable<Sprite> shownNow, IEnumerable<Sprite> mayShow, string? loadedScene = null)
    {
        textures.Prepare(shownNow, mayShow, loadedScene);
        if (loadedScene is not null) kept.SceneLoaded();
    }

    /// <summary>Gets the pictures of a scene expected next ready in the background, to upload a few megabytes a frame.</summary>
    public void PreloadScene(string sceneName) => textures.PreloadScene(sceneName);

    /// <summary>Whether frames are kept (see <see cref="KeptFrame"/>); off for a multisampled window, whose edges a kept texture would lose.</summary>
    public bool KeepsFrames { get; set; } = true;

    /// <summary>
    /// Draws the frame's list; around a scene load, <paramref name="paced"/> shows the picture
    /// before while the new scene's pictures get ready (see <see cref="SceneChangePacing"/>);
    /// unpaced (a screenshot, a benchmark's replay) the list is drawn as it is.
    /// </summary>
    /// <param name="keep">Whether the frame is kept and drawn again only where it changed (see <see cref="KeptFrame"/>); off, every shown command is drawn into the target (needed inside texture mode).</param>
    public void Draw(DrawList list, Letterbox letterbox, bool paced = true, bool keep = true)
    {
        lastLetterbox = letterbox;
        kept.LetGoAfterLoad();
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
        DrawList(list, letterbox, uploads: true, keep);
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

    private void DrawList(DrawList list, Letterbox letterbox, bool uploads, bool keep)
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
        var all = list.Commands;
        PrepareText(all, toWindow, letterbox.Scale);
        var clear = QuadPainter.Premultiplied(list.ClearColor);
        var first = FirstShown(all, toWindow, letterbox.Viewport);
        var commands = all[first..];
        MakeRoomFor(commands.Length);
        // Only a kept frame compares the commands' boxes; a frame drawn whole needs none measured.
        var keeping = keep && KeepsFrames;
        if (keeping) MeasureBoxes(commands, toWindow, letterbox.Scale);
        var shown = boxes.AsSpan(0, commands.Length);
        var drawn = drawnNow.AsSpan(0, commands.Length);
        drawn.Clear();
        if (keeping && kept.Plan(commands, shown, (int)MathF.Ceiling(letterbox.WindowWidth), (int)MathF.Ceiling(letterbox.WindowHeight),
                clear, SpriteTextures.TexturesMade + GlyphAtlas.TexturesMade))
        {
            if (kept.Whole || kept.Changed.Count > 0)
            {
                kept.BeginDrawing(clear);
                QuadPainter.Begin();
                if (kept.Whole) DrawAll(commands, drawn, toWindow, letterbox.Scale);
                else
                    foreach (var box in kept.Changed) DrawAgain(commands, shown, drawn, box, clear, toWindow, letterbox.Scale);
                QuadPainter.End();
                KeptFrame.EndDrawing();
            }
            QuadPainter.Begin();
            kept.Show();
        }
        else
        {
            // The whole target is cleared to the scene's colour and the bars painted over what lies
            // outside the design area afterwards: a clear costs far less than filling the design area.
            Raylib.ClearBackground(clear);
            QuadPainter.Begin();
            DrawAll(commands, drawn, toWindow, letterbox.Scale);
        }
        for (var i = 0; i < first; i++) Touch(all[i], toWindow);
        for (var i = 0; i < commands.Length; i++)
            if (!drawn[i]) Touch(commands[i], toWindow);
        DrawBars(letterbox, clear);
        QuadPainter.End();
        framesDrawn++;
    }

    private bool[] drawnNow = [];

    private void DrawAll(ReadOnlySpan<DrawCommand> commands, Span<bool> drawn, in Matrix3x2 toWindow, float scale)
    {
        for (var i = 0; i < commands.Length; i++) DrawCommand(commands[i], toWindow, scale);
        drawn.Fill(true);
    }

    /// <summary>The commands reaching into <paramref name="box"/>, drawn again in it alone on the scene's colour.</summary>
    private void DrawAgain(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<WindowBox> shown, Span<bool> drawn, WindowBox box, Raylib_cs.Color clear, in Matrix3x2 toWindow, float scale)
    {
        QuadPainter.ClipTo(box);
        Raylib.BeginScissorMode((int)box.X0, (int)box.Y0, (int)(box.X1 - box.X0), (int)(box.Y1 - box.Y0));
        Raylib.ClearBackground(clear);
        for (var i = 0; i < commands.Length; i++)
        {
            if (!shown[i].Intersects(box)) continue;
            DrawCommand(commands[i], toWindow, scale);
            drawn[i] = true;
        }
        Raylib.EndScissorMode();
        QuadPainter.ClipTo(null);
    }

    /// <summary>
    /// The last command whose opaque picture, drawn opaque, covers the whole design area: nothing
    /// drawn before it shows. 0 when there is none.
    /// </summary>
    private int FirstShown(ReadOnlySpan<DrawCommand> commands, in Matrix3x2 toWindow, Rect viewport)
    {
        for (var i = commands.Length - 1; i > 0; i--)
        {
            ref readonly var command = ref commands[i];
            if (command.Kind != DrawCommandKind.Sprite || command.Sprite is not { } sprite || command.Color.a < 1f) continue;
            var unitToWindow = command.Transform * toWindow;
            if (unitToWindow.M12 != 0 || unitToWindow.M21 != 0) continue;
            var box = WindowBox.AroundUnitSquare(unitToWindow);
            if (box.Holds(new WindowBox(viewport.xMin, viewport.yMin, viewport.xMax, viewport.yMax))
                && textures.IsOpaque(sprite) && textures.For(sprite).Page >= 0) return i;
        }
        return 0;
    }

    private WindowBox[] boxes = [];

    private void MakeRoomFor(int commandCount)
    {
        if (boxes.Length >= commandCount) return;
        boxes = new WindowBox[commandCount * 2];
        drawnNow = new bool[commandCount * 2];
    }

    /// <summary>The box of target pixels each command may fill, a pixel wider all round than its shape.</summary>
    private void MeasureBoxes(ReadOnlySpan<DrawCommand> commands, in Matrix3x2 toWindow, float scale)
    {
        for (var i = 0; i < commands.Length; i++) boxes[i] = BoxOf(commands[i], toWindow, scale).Grown(1f);
    }

    private WindowBox BoxOf(in DrawCommand command, in Matrix3x2 toWindow, float scale)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.Sprite or DrawCommandKind.RadialSprite:
                return WindowBox.AroundUnitSquare(command.Transform * toWindow);
            case DrawCommandKind.Text:
                QuadPainter.BeginMeasuring();
                text.Draw(command, toWindow);
                return QuadPainter.EndMeasuring();
            case DrawCommandKind.Line:
                return WindowBox.Empty.With(Vector2.Transform(command.From, toWindow)).With(Vector2.Transform(command.To, toWindow))
                    .Grown(MathF.Max(1f, command.Thickness * scale) / 2f);
            case DrawCommandKind.RectOutline:
                return WindowBox.AroundUnitSquare(command.Transform * toWindow).Grown(MathF.Max(1f, command.Thickness * scale) / 2f);
            case DrawCommandKind.Circle:
                var center = Vector2.Transform(command.From, toWindow);
                return WindowBox.Empty.With(center).Grown(command.Radius * scale + MathF.Max(0.5f, command.Thickness * scale / 2f));
            default:
                return WindowBox.Empty;
        }
    }

    /// <summary>
    /// What drawing a sprite tells the atlas (its page is wanted, drawn at what size), for every
    /// listed sprite that would be drawn, drawn this frame or not: pages live as they would if
    /// every command were drawn, and no longer (an empty pie draws nothing and wants no page).
    /// </summary>
    private void Touch(in DrawCommand command, in Matrix3x2 toWindow)
    {
        if (command.Kind is not (DrawCommandKind.Sprite or DrawCommandKind.RadialSprite) || command.Sprite is null) return;
        if (command.Kind == DrawCommandKind.RadialSprite && !HasPie(command)) return;
        var (texture, region, page) = textures.For(command.Sprite);
        NoteMinified(command.Sprite, page, texture, SubRegion(region, command.Uv), command.Transform * toWindow);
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

    private static bool HasPie(in DrawCommand command)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        return RadialFill.Polygon(command.RadialStart, command.FillAmount, command.Clockwise, fan) >= 3;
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
        kept.Dispose();
        held.Dispose();
        text.Dispose();
        textures.Dispose();
    }
}
