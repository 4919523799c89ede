using System.Diagnostics;
using App;
using App.Desktop.Rendering;
using Raylib_cs;
using Runtime.Modules;
using Runtime.Rendering;

namespace SpriteBake;

/// <summary>
/// Registers the app's modules and their assets, bakes every registered vector sprite with
/// <see cref="Runtime.Rendering.SpriteBake"/>, lists the pages each scene holds (<see cref="ScenePages"/>),
/// and writes the pages (<see cref="BakedPageFile"/>) and the index as JSON into the repository's assets/sprites/ folder (or the folder given), replacing what was there,
/// and the packages' icon files into icon/ beside it (<see cref="IconWriter"/>).
/// </summary>
internal static class AtlasWriter
{
    private const string PagePrefix = "atlas-";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var check = args.Length > 0 && args[0] == "check";
        var given = check ? args.Skip(1).FirstOrDefault() : args.FirstOrDefault();
        var folder = given is not null ? Path.GetFullPath(given) : DefaultFolder();
        if (folder is null)
        {
            error.WriteLine("sprite bake: run it inside the repository, or name the output folder.");
            return 2;
        }
        var watch = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        SceneCatalog.RegisterAll(AppModules.All);
        GameModules.LoadAssets();
        var sprites = SpriteLibrary.Registered.Where(s => s.Recipe is not null).ToList();
        var glyphs = new GlyphBake(Runtime.Platform.Assets.Root);
        if (check) return Check(sprites, glyphs, folder, output, error);
        var (baked, pages) = Runtime.Rendering.SpriteBake.Bake(sprites, page => $"{PagePrefix}{page}{BakedPageFile.Extension}", sprite => Runtime.Rendering.SpriteBake.GroupOf(SpriteLibrary.ModuleOf(sprite.name), sprite.name));
        var (scenes, minified) = ScenePages.Find(baked, glyphs);
        var index = new BakedSpriteIndex { Pages = baked.Pages, Sprites = baked.Sprites, Scenes = scenes, MinifiedPages = minified };

        Directory.CreateDirectory(folder);
        foreach (var stale in Directory.GetFiles(folder, PagePrefix + "*")) File.Delete(stale);
        for (var p = 0; p < pages.Length; p++) BakedPageFile.Write(Path.Combine(folder, index.Pages[p].File), pages[p].Width, pages[p].Height, pages[p].Pixels);
        File.WriteAllText(Path.Combine(folder, Path.GetFileName(BakedSpriteIndex.AssetPath)), index.ToJson() + "\n");
        IconWriter.Write(Path.Combine(Path.GetDirectoryName(folder)!, "icon"));
        var glyphPixels = glyphs.Write(Path.Combine(folder, GlyphBake.Folder));

        var pixels = index.Sprites.Sum(s => (long)s.Width * s.Height);
        output.WriteLine($"sprite bake: {sprites.Count} sprites, {pixels / 1_000_000.0:F1} Mpx on {pages.Length} pages, pages of {index.Scenes.Count} scenes, " +
                         $"{glyphs.Index(folder).Atlases.Count} glyph atlases ({glyphPixels / 1_000_000.0:F1} Mpx), into {folder} in {watch.ElapsedMilliseconds} ms");
        return 0;
    }

    /// <summary>
    /// <c>check</c>: whether the index in <paramref name="folder"/> holds every drawing as it is
    /// drawn now (its fingerprint and scale), worked out in this process's culture, which it names,
    /// and whether the glyph atlases hold what every scene's texts show now.
    /// </summary>
    private static int Check(List<Sprite> sprites, GlyphBake glyphs, string folder, TextWriter output, TextWriter error)
    {
        var index = BakedSpriteIndex.Load(Path.Combine(folder, Path.GetFileName(BakedSpriteIndex.AssetPath)));
        if (index is null)
        {
            error.WriteLine($"sprite bake check: no readable sprite index in {folder}.");
            return 2;
        }
        var stale = index.NotBakedAsDrawn(sprites);
        ScenePages.Find(index, glyphs);
        var glyphsStale = glyphs.Differences(Path.Combine(folder, GlyphBake.Folder));
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var place = $"(culture \"{culture.Name}\", decimal separator \"{culture.NumberFormat.NumberDecimalSeparator}\")";
        if (stale.Count == 0 && glyphsStale.Count == 0)
        {
            output.WriteLine($"sprite bake check: all {sprites.Count} drawings match the bake {place}, and the glyph atlases hold every scene's texts");
            return 0;
        }
        if (stale.Count > 0) output.WriteLine($"sprite bake check: {stale.Count} of {sprites.Count} drawings differ from the bake {place}: {string.Join(", ", stale)}");
        if (glyphsStale.Count > 0) output.WriteLine($"sprite bake check: the glyph atlases differ from the texts: {string.Join("; ", glyphsStale)}");
        return 1;
    }

    /// <summary>assets/sprites/ of the repository that holds the working folder.</summary>
    private static string? DefaultFolder()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ZalloVorn.sln")))
                return Path.Combine(dir.FullName, "assets", Path.GetDirectoryName(BakedSpriteIndex.AssetPath)!);
        return null;
    }
}
