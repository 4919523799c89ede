using System.Globalization;
using System.Numerics;
using App.Desktop.Rendering;
using Runtime.Core;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Localization;
using Shell.UI;

namespace App.Tests.Rendering;

/// <summary>
/// Whether texts fit their boxes as the window lays them out: the same line breaking
/// (<see cref="TextLines"/>) with the advances of the shipped fonts (<see cref="FontMetrics"/>),
/// at the design resolution. A text misfits when a line is wider than its box, its lines are
/// taller than the box, or a character has no glyph in the face that draws it. Given a scene, a
/// text also misfits when a character of it is not in the glyph atlases baked for the loaded
/// scenes at a size that draws it (<see cref="FontFaces.DrawingSizes"/>), which the window would
/// have to render.
/// </summary>
internal sealed class TextFit(bool checkBake = false)
{
    /// <summary>Half a pixel of rounding either way.</summary>
    private const float Slack = 0.5f;

    private static readonly Lazy<FontMetrics> SharedMetrics = new(() => new FontMetrics(Runtime.Platform.Assets.Root));

    private static readonly Lazy<BakedGlyphIndex?> Bake = new(() => BakedGlyphIndex.Load(Runtime.Platform.Assets.Root));
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, IReadOnlySet<int>> BakedCharacters = new();

    private readonly FontMetrics metrics = SharedMetrics.Value;
    private readonly TextLines lines = new();

    /// <summary>One text that does not fit, with where it was seen and the key it came from.</summary>
    public sealed record Problem(string Scene, string Language, string Key, string Text, string What)
    {
        public override string ToString() => $"{Scene} [{Language}] key {Key}: \"{Text.Replace("\n", "\\n", StringComparison.Ordinal)}\" {What}";
    }

    /// <summary>What is wrong with a text as the draw list holds it, or null when it fits.</summary>
    public string? Misfit(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text)) return null;
        var pixelSize = TextPainter.PixelSize(command, Matrix3x2.Identity);
        if (pixelSize < 1f) return null;
        var text = command.Text.AsSpan();
        for (var i = 0; i < text.Length;)
        {
            var codepoint = TextLines.Next(text, ref i);
            if (codepoint > ' ' && !metrics.HasGlyph(codepoint, command.FontStyle))
                return string.Create(CultureInfo.InvariantCulture, $"has no glyph for U+{codepoint:X4} in its font");
        }
        if (checkBake && Unbaked(command, pixelSize) is { } unbaked) return unbaked;
        if (command.BoxSize.X <= 0f) return null;
        lines.Break(text, command, pixelSize, metrics);
        var widest = lines.Lines.Max(line => line.Width);
        if (widest > command.BoxSize.X + Slack)
            return string.Create(CultureInfo.InvariantCulture, $"measures {widest:0.#} px wide in a box {command.BoxSize.X:0.#} px wide");
        for (var k = 0; k + 1 < lines.Lines.Count; k++)
        {
            var end = lines.Lines[k].End;
            if (end == lines.Lines[k + 1].Start && end > 0 && end < text.Length && InWord(text[end - 1]) && InWord(text[end]))
                return $"breaks the word at \"{text[..end].ToString().Split(' ', '\n')[^1]}|\" to fit a box {command.BoxSize.X.ToString("0.#", CultureInfo.InvariantCulture)} px wide";
        }
        // One line needs its glyphs' height; more lines need their leading too, or they touch the box's edges.
        var height = lines.Lines.Count == 1 ? command.FontSize : lines.Lines.Count * TextLines.LineHeight(command);
        if (height > command.BoxSize.Y + Slack)
            return string.Create(CultureInfo.InvariantCulture, $"measures {height:0.#} px tall in {lines.Lines.Count} lines in a box {command.BoxSize.Y:0.#} px tall");
        return null;
    }

    /// <summary>The first character of a text that the loaded scenes' baked atlases lack at the sizes that draw it, as the window takes them (the scene on show first).</summary>
    private static string? Unbaked(in DrawCommand command, float pixelSize)
    {
        var index = Bake.Value ?? throw new InvalidOperationException("no baked glyph index");
        var scenes = Engine.Current.Scenes;
        var atlases = new[] { scenes.ActiveScene.name }.Concat(scenes.LoadedScenes.Select(scene => scene.name))
            .SelectMany(index.Of).DistinctBy(atlas => (atlas.Face, atlas.Size)).ToArray();
        var sizes = FontFaces.DrawingSizes(pixelSize).ToArray();
        var text = command.Text.AsSpan();
        for (var i = 0; i < text.Length;)
        {
            var codepoint = TextLines.Next(text, ref i);
            if (codepoint <= ' ') continue;
            var face = FontFaces.FaceFor(codepoint, command.FontStyle);
            if (!atlases.Any(atlas => atlas.Face == face && sizes.Contains(atlas.Size) && CharactersOf(index, atlas).Contains(codepoint)))
                return string.Create(CultureInfo.InvariantCulture,
                    $"shows \"{char.ConvertFromUtf32(codepoint)}\" (U+{codepoint:X4}) at {pixelSize:0.#} px, which the scene's baked glyph atlases lack (re-bake with tools/SpriteBake)");
        }
        return null;
    }

    private static IReadOnlySet<int> CharactersOf(BakedGlyphIndex index, BakedGlyphIndex.Atlas atlas) =>
        BakedCharacters.GetOrAdd(atlas.File, file =>
            BakedGlyphFile.Read(Path.Combine(index.Folder, file), out var problem)?.Glyphs.Keys.ToHashSet()
            ?? throw new InvalidOperationException($"baked glyph atlas {file}: {problem}"));

    /// <summary>A letter or digit of a script that writes spaces between its words.</summary>
    private static bool InWord(char c) => char.IsLetterOrDigit(c) && !FontFaces.IsEastAsian(c);

    /// <summary>The draw command a label would make showing <paramref name="text"/> in its box, unscaled.</summary>
    public static DrawCommand AsDrawn(Text label, string text) => new()
    {
        Kind = DrawCommandKind.Text,
        Text = text,
        FontSize = label.fontSize,
        FontStyle = label.fontStyle,
        Transform = Matrix3x2.Identity,
        BoxSize = label.GetComponent<RectTransform>()?.rect.size ?? Vector2.Zero,
        Alignment = label.alignment,
        Wrap = label.wrap,
        LineSpacing = label.lineSpacing,
    };

    /// <summary>The problems of every text the current frame draws.</summary>
    public IEnumerable<Problem> OfFrame(string scene, Func<string, string> keyOf)
    {
        var render = RenderSystem.Current;
        render.Build();
        var found = new List<Problem>();
        foreach (ref readonly var command in render.DrawList.Commands)
        {
            if (command.Kind != DrawCommandKind.Text || Misfit(command) is not { } what) continue;
            found.Add(new Problem(scene, Language.Current, keyOf(command.Text!), command.Text!, what));
        }
        return found;
    }

    /// <summary>
    /// The problems of every keyed label of the loaded scenes, shown or not (a shop, a dialog, a
    /// popup that is closed now), each measured with its key's text in the language in use.
    /// </summary>
    public IEnumerable<Problem> OfKeyedLabels(string scene, Func<Behaviour, string, string?> textOf)
    {
        foreach (var keyed in GameObject.FindObjectsOfType<IKeyedText>(includeInactive: true))
        {
            if (keyed is not Behaviour component || LabelOf(component) is not { } label) continue;
            if (textOf(component, keyed.textKey) is not { Length: > 0 } text) continue;
            if (Misfit(AsDrawn(label, text)) is { } what) yield return new Problem(scene, Language.Current, keyed.textKey, text, what);
        }
    }

    private static Text? LabelOf(Behaviour keyed) =>
        keyed is Zallo.Presentation.LocalizedText { target: { } target } ? target : keyed.GetComponent<Text>();
}
