using App.Desktop.Rendering;

namespace App.Tests.Desktop;

/// <summary>
/// A character the glyph bake lacks (its text changed since the bake) still shows in the window:
/// rendered once and logged once. The app runs from a copy of its build whose baked atlases of the
/// kitchen's Chinese glyphs have "订" taken out, and its screenshot is compared with the untouched build's.
/// </summary>
public class UnbakedGlyphWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly string[] VirtualDisplay = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];
    private const int Missing = '订';

    [WindowFact]
    public void A_character_left_out_of_the_bake_is_rendered_once_logged_once_and_looks_the_same()
    {
        using var copy = new TempFolder();
        using var data = new TempFolder();
        var build = Path.GetDirectoryName(AppProcess.AppPath)!;
        CopyBuild(build, copy.Path);
        var glyphs = Path.Combine(copy.Path, "assets", "sprites", "glyphs");
        foreach (var file in Directory.GetFiles(glyphs, "kitchen-2-*.glyphs"))
        {
            var packed = BakedGlyphFile.Read(file, out var problem) ?? throw new InvalidOperationException(problem);
            BakedGlyphFile.Write(file, packed with { Glyphs = packed.Glyphs.Where(g => g.Key != Missing).ToDictionary() });
        }
        string[] args = ["--scene", "Cart1", "--lang", "zh", "--seconds", "2"];

        var touched = AppProcess.RunProgram(Timeout, VirtualDisplay[0], [.. VirtualDisplay[1..], "dotnet", Path.Combine(copy.Path, "ZalloVorn.dll"), .. args,
            "--screenshot", data.File("touched.png"), "--data-dir", data.File("touched")], new Dictionary<string, string?>());
        var untouched = AppProcess.Run(Timeout, [.. args, "--screenshot", data.File("untouched.png"), "--data-dir", data.File("untouched")], VirtualDisplay);

        Assert.True(touched.ExitCode == 0, $"exit {touched.ExitCode}\nout: {touched.Output}\nerr: {touched.Error}");
        Assert.True(untouched.ExitCode == 0, $"exit {untouched.ExitCode}\nout: {untouched.Output}\nerr: {untouched.Error}");
        var log = touched.Output + touched.Error;
        Assert.Equal(1, Occurrences(log, "(U+8BA2)"));
        Assert.Contains("was not baked with the sprites", log);
        Assert.DoesNotContain("was not baked", untouched.Output + untouched.Error);
        Assert.Contains("glyphs rendered in the window, not baked: 0", untouched.Output + untouched.Error);
        var (a, b) = (PngImage.Load(data.File("touched.png")), PngImage.Load(data.File("untouched.png")));
        var differing = a.Pixels.Zip(b.Pixels).Count(p => Math.Max(Math.Abs(p.First.R - p.Second.R), Math.Max(Math.Abs(p.First.G - p.Second.G), Math.Abs(p.First.B - p.Second.B))) > 8);
        Assert.True(differing < a.Pixels.Length / 1000, $"{differing} pixels differ from the untouched build's screenshot");
    }

    private static int Occurrences(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;

    /// <summary>The build's own files and its assets (not the runtime-specific folders of a package).</summary>
    private static void CopyBuild(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var file in Directory.GetFiles(Path.Combine(from, "assets"), "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
