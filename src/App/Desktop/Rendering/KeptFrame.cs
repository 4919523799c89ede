using Raylib_cs;
using Runtime.Rendering;
using RlColor = Raylib_cs.Color;

namespace App.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a texture the size of the target and shown as one opaque quad. Each
/// frame it is drawn again only where something changed: the boxes of the commands that are new
/// or changed (<see cref="DrawCommandComparer"/>) and of those gone since the last frame, where
/// every command reaching into them is drawn again, clipped to them. Elsewhere the pixels are
/// those the same commands drew last frame. A frame whose target size or colour changed, in
/// which any picture or glyph texture changed, whose staying commands changed their order or
/// whose changes cover most of it is drawn straight into the target instead, and the next one
/// that changes less into the texture whole.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    /// <summary>Changed boxes covering more than this share of the target make the whole frame be drawn again.</summary>
    private const float WholeAbove = 0.6f;

    /// <summary>More changed boxes than this are drawn as the one box around them all.</summary>
    private const int MostBoxes = 12;

    private DrawCommand[] previous = [];
    private WindowBox[] previousBoxes = [];
    private int previousCount;
    private readonly Dictionary<DrawCommand, int> counts = new(DrawCommandComparer.Instance);
    private readonly List<DrawCommand> stayingNow = [];
    private readonly List<DrawCommand> stayingBefore = [];
    private readonly List<WindowBox> changed = [];
    private (int Width, int Height, uint Clear, long Textures) lastState;
    private bool stale = true;
    private int unkeptFrames;

    /// <summary>Frames drawn straight into the target after which the texture is let go (a scene that changes all over, like a scrolling stage).</summary>
    private const int ReleaseAfterUnkept = 120;

    private RenderTexture2D? target;
    private bool unavailable;

    private volatile bool sceneLoaded;
    private int heldOffFrames;

    /// <summary>Frames after a scene load drawn straight into the target, the texture let go meanwhile.</summary>
    private const int HoldOffAfterLoad = 30;

    /// <summary>
    /// A scene has loaded (any thread, while nothing draws). Its first frames change all over and,
    /// decoding and uploading its pages, are when a run's memory peaks, so the texture is let go
    /// until they have passed (the kept frame would not be used meanwhile).
    /// </summary>
    public void SceneLoaded() => sceneLoaded = true;

    /// <summary>Lets go of the texture if a scene has loaded since the last frame (first thing in a frame, before its pages and glyphs upload).</summary>
    public void LetGoAfterLoad()
    {
        if (sceneLoaded) LetGo();
    }

    /// <summary>Lets go of the texture now, for the frames of a scene change and those after it (main thread).</summary>
    public void LetGo()
    {
        sceneLoaded = false;
        Release();
        heldOffFrames = HoldOffAfterLoad;
    }

    /// <summary>Whether the last planned frame is drawn into the kept texture whole (it was not kept the frame before).</summary>
    public bool Whole { get; private set; }

    /// <summary>The boxes of the target to draw again (when not <see cref="Whole"/>); none when nothing changed.</summary>
    public IReadOnlyList<WindowBox> Changed => changed;

    /// <summary>
    /// Compares the frame's shown commands (<paramref name="boxes"/>: each one's box in target
    /// pixels) with the last frame's and decides what to draw again; <paramref name="textures"/>
    /// changes whenever any picture or glyph texture does. False when there is no texture to keep
    /// the frame in: then everything is drawn straight into the target.
    /// </summary>
    public bool Plan(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<WindowBox> boxes, int width, int height, RlColor clear, long textures)
    {
        var state = (width, height, (uint)(clear.R | clear.G << 8 | clear.B << 16 | clear.A << 24), textures);
        changed.Clear();
        var changedWhole = heldOffFrames > 0 || state != lastState || !FindChanges(commands, boxes, width, height);
        if (heldOffFrames > 0) heldOffFrames--;
        lastState = state;
        Remember(commands, boxes);
        // A frame that changed all over is drawn straight into the target, and so are those after
        // it while they do (an animation of the whole frame): keeping it would only add the copy.
        if (changedWhole || !HasTarget(width, height))
        {
            stale = true;
            if (++unkeptFrames >= ReleaseAfterUnkept) Release();
            return false;
        }
        unkeptFrames = 0;
        Whole = stale;
        stale = false;
        if (Whole) changed.Clear();
        return true;
    }

    /// <summary>The changed boxes, merged where they meet; false when the frame had better be drawn again whole.</summary>
    private bool FindChanges(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<WindowBox> boxes, int width, int height)
    {
        var before = previous.AsSpan(0, previousCount);
        // What is new now: commands the last frame did not have as many of.
        Split(commands, before, stayingNow, comeNow);
        // What is gone: commands of the last frame this one does not have as many of.
        Split(before, commands, stayingBefore, goneNow);
        // Commands that stay but swap places stack differently where they meet.
        for (var i = 0; i < stayingNow.Count; i++)
            if (!DrawCommandComparer.Instance.Equals(stayingNow[i], stayingBefore[i])) return false;
        for (var k = 0; k < Math.Max(comeNow.Count, goneNow.Count); k++)
        {
            if (k < comeNow.Count && k < goneNow.Count && comeNow[k].StayingBefore == goneNow[k].StayingBefore
                && IsPlainRectangle(commands[comeNow[k].Index]) && IsPlainRectangle(before[goneNow[k].Index])
                && commands[comeNow[k].Index].Color == before[goneNow[k].Index].Color)
            {
                // A plain rectangle of one colour that moved or changed size, in the same place in the
                // order: where it covers the pixels both before and now, they stay as they were.
                var (now, then) = (boxes[comeNow[k].Index], previousBoxes[goneNow[k].Index]);
                AddOutside(now, then.Grown(-CoveredInside));
                AddOutside(then, now.Grown(-CoveredInside));
                continue;
            }
            if (k < comeNow.Count) AddChanged(boxes[comeNow[k].Index]);
            if (k < goneNow.Count) AddChanged(previousBoxes[goneNow[k].Index]);
        }
        return Merge(new WindowBox(0, 0, width, height));
    }

    /// <summary>
    /// Pixels in from a box's edge before a plain rectangle covers them whole: boxes are a pixel
    /// wider than their shape and rounded out, and one more pixel leaves its blended edge out.
    /// </summary>
    private const float CoveredInside = 2f;

    private readonly List<(int Index, int StayingBefore)> comeNow = [];
    private readonly List<(int Index, int StayingBefore)> goneNow = [];

    /// <summary>
    /// Parts <paramref name="commands"/> into those <paramref name="other"/> has as many of (in
    /// order, into <paramref name="staying"/>) and the rest, each with how many staying commands precede it.
    /// </summary>
    private void Split(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<DrawCommand> other, List<DrawCommand> staying, List<(int Index, int StayingBefore)> rest)
    {
        Count(other);
        staying.Clear();
        rest.Clear();
        for (var i = 0; i < commands.Length; i++)
        {
            if (counts.TryGetValue(commands[i], out var left) && left > 0)
            {
                counts[commands[i]] = left - 1;
                staying.Add(commands[i]);
            }
            else rest.Add((i, staying.Count));
        }
    }

    /// <summary>An upright rectangle of one colour (no picture): every pixel it covers whole gets the same.</summary>
    private static bool IsPlainRectangle(in DrawCommand command) =>
        command is { Kind: DrawCommandKind.Sprite, Sprite: null, Transform.M12: 0f, Transform.M21: 0f };

    /// <summary>The parts of <paramref name="box"/> outside <paramref name="inside"/> (up to four strips).</summary>
    private void AddOutside(in WindowBox box, in WindowBox inside)
    {
        var middle = box.Intersection(inside);
        if (middle.IsEmpty)
        {
            AddChanged(box);
            return;
        }
        AddChanged(new WindowBox(box.X0, box.Y0, box.X1, middle.Y0));
        AddChanged(new WindowBox(box.X0, middle.Y1, box.X1, box.Y1));
        AddChanged(new WindowBox(box.X0, middle.Y0, middle.X0, middle.Y1));
        AddChanged(new WindowBox(middle.X1, middle.Y0, box.X1, middle.Y1));
    }

    private void Count(ReadOnlySpan<DrawCommand> commands)
    {
        counts.Clear();
        foreach (ref readonly var command in commands)
            counts[command] = counts.TryGetValue(command, out var n) ? n + 1 : 1;
    }

    private void AddChanged(in WindowBox box)
    {
        if (!box.IsEmpty) changed.Add(box);
    }

    /// <summary>Joins meeting boxes and clips them to the target; false when together they cover too much of it.</summary>
    private bool Merge(WindowBox all)
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < changed.Count && !joined; i++)
                for (var j = i + 1; j < changed.Count && !joined; j++)
                {
                    if (!changed[i].Intersects(changed[j])) continue;
                    changed[i] = changed[i].Union(changed[j]);
                    changed.RemoveAt(j);
                    joined = true;
                }
        }
        if (changed.Count > MostBoxes)
        {
            var around = WindowBox.Empty;
            foreach (var box in changed) around = around.Union(box);
            changed.Clear();
            changed.Add(around);
        }
        var area = 0f;
        for (var i = changed.Count - 1; i >= 0; i--)
        {
            changed[i] = changed[i].Intersection(all);
            if (changed[i].IsEmpty) changed.RemoveAt(i);
            else area += changed[i].Area;
        }
        return area <= WholeAbove * all.Area;
    }

    private void Remember(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<WindowBox> boxes)
    {
        if (previous.Length < commands.Length)
        {
            previous = new DrawCommand[commands.Length * 2];
            previousBoxes = new WindowBox[commands.Length * 2];
        }
        previous.AsSpan(previousCount).Clear();
        commands.CopyTo(previous);
        boxes.CopyTo(previousBoxes);
        previousCount = commands.Length;
    }

    /// <summary>Starts drawing into the kept frame: cleared whole to <paramref name="clear"/> when it is drawn again whole.</summary>
    public void BeginDrawing(RlColor clear)
    {
        Raylib.BeginTextureMode(target!.Value);
        if (Whole) Raylib.ClearBackground(clear);
    }

    /// <summary>Ends drawing into the kept frame, back to the window.</summary>
    public static void EndDrawing() => Raylib.EndTextureMode();

    /// <summary>Shows the kept frame over the whole target, written rather than blended (it is opaque), texel for pixel.</summary>
    public void Show()
    {
        var texture = target!.Value.Texture;
        float width = texture.Width, height = texture.Height;
        // The texture's first row is the target's bottom one.
        QuadPainter.BeginOpaque();
        QuadPainter.Quad(texture.Id, new(0, height), new(0, 0), new(width, 0), new(width, height), DrawCommand.FullUv, new RlColor(255, 255, 255, 255));
        QuadPainter.EndOpaque();
    }

    /// <summary>Whether there is a texture of that size to keep the frame in (made when there is none).</summary>
    private bool HasTarget(int width, int height)
    {
        if (target is { } t && (t.Texture.Width != width || t.Texture.Height != height)) Release();
        return target is not null || (!unavailable && TryMake(width, height));
    }

    private bool TryMake(int width, int height)
    {
        target = ColourTarget.Make(width, height);
        if (target is not null) return true;
        Runtime.Platform.Log.Warning("The renderer keeps no frame: every command is drawn every frame.");
        unavailable = true;
        return false;
    }

    private void Release()
    {
        if (target is not { } t) return;
        target = null;
        stale = true;
        ColourTarget.Unload(t);
    }

    public void Dispose() => Release();
}
