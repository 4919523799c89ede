using App;
using Runtime.Core;
using Runtime.Frame;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;

namespace SpriteBake;

/// <summary>
/// Which atlas pages each scene holds when it opens: every registered scene is opened headless,
/// as the app opens its first scene, in a data folder of its own (a fresh save), and after its
/// first frame the pages of the pictures the loaded scenes hold are listed. The app decodes its first scene's pages from these lists
/// before the scene is built. Each scene then plays on for <see cref="WatchedSeconds"/>, and the
/// pages it draws a picture of well under its size are listed too (decoded with mipmaps). The
/// texts it holds and draws meanwhile go to the glyph bake (<see cref="GlyphBake"/>), and the
/// scenes are opened again in English for their texts alone.
/// </summary>
internal static class ScenePages
{
    private const float FirstFrameSeconds = 1f / 60f;

    /// <summary>How long each scene is watched for pictures drawn small.</summary>
    private const float SmallWatchedSeconds = 3f;

    /// <summary>How long each scene is watched for the texts it draws (as long as the text fit test plays it).</summary>
    private const float WatchedSeconds = 8f;

    /// <summary>
    /// Design pixels per picture pixel under which a picture counts as drawn small: the window's
    /// three quarters (<c>RaylibRenderer.MinifiedBelow</c>) at the 90 % a default window usually
    /// gets of the design size.
    /// </summary>
    private const float SmallerThan = 0.75f / 0.9f;

    /// <param name="glyphs">Told, per scene, the texts it holds at its load and draws while watched.</param>
    public static (Dictionary<string, int[]> Scenes, int[] MinifiedPages) Find(BakedSpriteIndex index, GlyphBake glyphs)
    {
        var scenes = new Dictionary<string, int[]>(StringComparer.Ordinal);
        var minified = new SortedSet<int>();
        var folder = Path.Combine(Path.GetTempPath(), "zv-sprite-bake-" + Guid.NewGuid().ToString("N"));
        var console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            DataFolder.Use(folder);
            LaunchSettings.Headless = true;
            foreach (var name in SceneCatalog.Names.Order(StringComparer.Ordinal))
                scenes[name] = PagesHeldBy(name, index, minified, glyphs);
            // Once more in English, for the glyphs only: a label may take another size in either language.
            Shell.Localization.Language.Set(Shell.Localization.Language.English);
            foreach (var name in SceneCatalog.Names.Order(StringComparer.Ordinal))
                PagesHeldBy(name, index, [], glyphs);
        }
        finally
        {
            Log.ConsoleEnabled = console;
            Engine.CurrentOrNull?.Dispose();
            LaunchSettings.Reset();
            DataFolder.Reset();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
        return (scenes, [.. minified]);
    }

    private static int[] PagesHeldBy(string sceneName, BakedSpriteIndex index, SortedSet<int> minified, GlyphBake glyphs)
    {
        var engine = EngineComposition.Create();
        LaunchSettings.StartScene = sceneName;
        LaunchSettings.StartSceneChosen = true;
        var scene = SceneCatalog.OpenStartScene(engine);
        // The host's kept screens (its dialog, pages and toasts) show over any scene once first used.
        if (Shell.Bridge.HostActivity.current is Shell.Bridge.Desktop.DesktopHostActivity host) Shell.Bridge.Desktop.HostScreens.Ensure(host);
        glyphs.NoteLoaded(sceneName);
        // One frame, so that what the scene loads on top of itself (a stage set) and what its
        // first frame makes count as well.
        engine.RunFrame(FirstFrameSeconds);
        glyphs.NoteLoaded(sceneName);
        NoteTexts(sceneName, glyphs);
        var (held, _) = SceneSprites.Of(scene);
        var pages = index.PagesHolding(held);
        var smallFrames = new Dictionary<int, int>();
        var smallNow = new HashSet<int>();
        // A contact sheet shows every picture small, as no screen of the games does.
        var sheet = Shell.Art.ArtSheetScene.IsSheet(sceneName);
        for (var frame = 0; frame < WatchedSeconds / FirstFrameSeconds; frame++)
        {
            engine.RunFrame(FirstFrameSeconds);
            NoteTexts(sceneName, glyphs);
            if (sheet || frame >= SmallWatchedSeconds / FirstFrameSeconds || RenderSystem.CurrentOrNull is not { } render) continue;
            NoteDrawnSmall(render.DrawList, index, smallNow);
            foreach (var page in smallNow) smallFrames[page] = smallFrames.GetValueOrDefault(page) + 1;
        }
        // Labels made since (a host page, a popup built when first opened) get their sizes too.
        if (Engine.Current.Scenes.ActiveScene.name == sceneName) glyphs.NoteLoaded(sceneName);
        // As in the window, half a second of it: a picture growing in from nothing does not count.
        foreach (var (page, frames) in smallFrames)
            if (frames >= SmallForFrames) minified.Add(page);
        return pages;
    }

    private const int SmallForFrames = 30;

    /// <summary>Tells the glyph bake the texts of the frame just simulated (its draw list built, as the window would), while the scene is still on show.</summary>
    private static void NoteTexts(string sceneName, GlyphBake glyphs)
    {
        if (RenderSystem.CurrentOrNull is not { } render || Engine.Current.Scenes.ActiveScene.name != sceneName) return;
        render.Build();
        glyphs.NoteDrawn(sceneName, render.DrawList);
    }

    private static void NoteDrawnSmall(DrawList list, BakedSpriteIndex index, HashSet<int> small)
    {
        small.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind is not (DrawCommandKind.Sprite or DrawCommandKind.RadialSprite) || command.Sprite?.Recipe is null) continue;
            if (index.Find(command.Sprite.name) is not { } entry) continue;
            var m = command.Transform;
            var across = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) / Math.Max(1e-6f, MathF.Abs(command.Uv.width) * entry.Width);
            var down = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) / Math.Max(1e-6f, MathF.Abs(command.Uv.height) * entry.Height);
            if (across > 0f && down > 0f && (across < SmallerThan || down < SmallerThan)) small.Add(entry.Page);
        }
    }
}
