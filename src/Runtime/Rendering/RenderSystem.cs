using System.Numerics;
using Runtime.Core;

namespace Runtime.Rendering;

/// <summary>
/// Builds the frame's draw list in the draw phase: the main camera's clear colour, then the
/// world's renderers by sorting order (stable), then the debug shapes asked for since the last
/// list, then each UI canvas by its sorting order. The list is reused frame after frame; once it
/// and the sort buffers have grown, building it allocates nothing.
/// </summary>
public sealed class RenderSystem : IEngineSystem
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<IDrawLayer> layers = [];
    private readonly List<DebugShape> debugShapes = [];
    private long[] rendererKeys = new long[256];
    private int[] rendererOrder = new int[256];
    private long[] layerKeys = new long[16];
    private int[] layerOrder = new int[16];
    private int rendererOrderCount = -1;
    private int layerOrderCount = -1;
    private int nextSequence;

    /// <summary>The render system of the current engine.</summary>
    public static RenderSystem Current => Engine.Current.System<RenderSystem>();

    public static RenderSystem? CurrentOrNull => Engine.CurrentOrNull?.GetSystem<RenderSystem>();

    /// <summary>The list built in the last draw phase.</summary>
    public DrawList DrawList { get; } = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(Camera.MainCameraTag)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    void IEngineSystem.Draw() => Build();

    // Debug shapes ------------------------------------------------------------------------

    /// <summary>Debug shapes are kept only for a draw list that will be built.</summary>
    private static bool KeepsDebugShapes => Engine.CurrentOrNull?.DrawsFrames ?? true;

    /// <summary>A line between two world points in the next draw list, <paramref name="thickness"/> screen pixels wide.</summary>
    public void DebugLine(Vector2 worldFrom, Vector2 worldTo, Color color, float thickness = 2f)
    {
        if (KeepsDebugShapes) debugShapes.Add(new DebugShape(worldFrom, worldTo, 0f, color, thickness, false));
    }

    /// <summary>A circle outline of a world radius around a world point.</summary>
    public void DebugCircle(Vector2 worldCenter, float worldRadius, Color color, float thickness = 2f)
    {
        if (KeepsDebugShapes) debugShapes.Add(new DebugShape(worldCenter, worldCenter, worldRadius, color, thickness, true));
    }

    /// <summary>The outline through the world points, closed back to the first.</summary>
    public void DebugPolygon(ReadOnlySpan<Vector2> worldPoints, Color color, float thickness = 2f)
    {
        for (var i = 0; i < worldPoints.Length; i++)
            DebugLine(worldPoints[i], worldPoints[(i + 1) % worldPoints.Length], color, thickness);
    }

    // Building --------------------------------------------------------------------------------

    /// <summary>Rebuilds <see cref="DrawList"/> from the current scene (the draw phase calls this every frame).</summary>
    public void Build()
    {
        var list = DrawList;
        list.Clear();
        list.Frame = Engine.CurrentOrNull?.Clock.frameCount ?? 0;
        var camera = MainCamera;
        list.ClearColor = camera?.backgroundColor ?? Color.black;
        if (camera is not null)
        {
            var worldToScreen = camera.WorldToScreenMatrix;
            EmitRenderers(list, worldToScreen);
            EmitDebugShapes(list, worldToScreen, camera.PixelsPerUnit);
        }
        debugShapes.Clear();
        EmitLayers(list);
    }

    private void EmitRenderers(DrawList list, in Matrix3x2 worldToScreen)
    {
        var count = renderers.Count;
        if (!StillSorted(renderers, rendererOrder, rendererOrderCount, count, static r => ((long)r.sortingOrder << 32) + r.Sequence))
        {
            EnsureCapacity(ref rendererKeys, ref rendererOrder, count);
            for (var i = 0; i < count; i++)
            {
                rendererKeys[i] = ((long)renderers[i].sortingOrder << 32) + renderers[i].Sequence;
                rendererOrder[i] = i;
            }
            Array.Sort(rendererKeys, rendererOrder, 0, count);
            rendererOrderCount = count;
        }
        for (var i = 0; i < count; i++) renderers[rendererOrder[i]].Emit(list, worldToScreen);
    }

    /// <summary>
    /// Whether last frame's drawing order still sorts the items by key: it does unless items came
    /// or went or a sorting order changed, and checking it costs one pass where sorting costs many.
    /// Keys are unique (they end in the registration sequence), so a strictly rising pass is the sort's own result.
    /// </summary>
    private static bool StillSorted<T>(List<T> items, int[] order, int orderCount, int count, Func<T, long> key)
    {
        if (orderCount != count) return false;
        var previous = long.MinValue;
        for (var i = 0; i < count; i++)
        {
            var index = order[i];
            if (index >= count) return false;
            var k = key(items[index]);
            if (k <= previous) return false;
            previous = k;
        }
        return true;
    }

    private void EmitDebugShapes(DrawList list, in Matrix3x2 worldToScreen, float pixelsPerUnit)
    {
        for (var i = 0; i < debugShapes.Count; i++)
        {
            var shape = debugShapes[i];
            var from = Vector2.Transform(shape.From, worldToScreen);
            if (shape.IsCircle) list.Add(DrawCommand.Circle(from, shape.Radius * pixelsPerUnit, shape.Color, false, shape.Thickness));
            else list.Add(DrawCommand.Line(from, Vector2.Transform(shape.To, worldToScreen), shape.Thickness, shape.Color));
        }
    }

    private void EmitLayers(DrawList list)
    {
        var count = layers.Count;
        if (!StillSorted(layers, layerOrder, layerOrderCount, count, static l => ((long)l.LayerOrder << 32) + l.LayerSequence))
        {
            EnsureCapacity(ref layerKeys, ref layerOrder, count);
            for (var i = 0; i < count; i++)
            {
                layerKeys[i] = ((long)layers[i].LayerOrder << 32) + layers[i].LayerSequence;
                layerOrder[i] = i;
            }
            Array.Sort(layerKeys, layerOrder, 0, count);
            layerOrderCount = count;
        }
        for (var i = 0; i < count; i++) layers[layerOrder[i]].Emit(list);
    }

    private static void EnsureCapacity(ref long[] keys, ref int[] order, int count)
    {
        if (keys.Length >= count) return;
        var size = Math.Max(count, keys.Length * 2);
        keys = new long[size];
        order = new int[size];
    }

    // Registration ---------------------------------------------------------------------------

    internal void Add(Renderer renderer)
    {
        if (renderer.SystemIndex >= 0) return;
        if (renderer.Sequence < 0) renderer.Sequence = nextSequence++;
        renderer.SystemIndex = renderers.Count;
        renderers.Add(renderer);
        rendererOrderCount = -1;
    }

    internal void Remove(Renderer renderer)
    {
        var index = renderer.SystemIndex;
        if (index < 0 || index >= renderers.Count || renderers[index] != renderer) return;
        var last = renderers[^1];
        renderers[index] = last;
        last.SystemIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.SystemIndex = -1;
        rendererOrderCount = -1;
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(IDrawLayer layer)
    {
        if (layers.Contains(layer)) return;
        if (layer.LayerSequence < 0) layer.LayerSequence = nextSequence++;
        layers.Add(layer);
        layerOrderCount = -1;
    }

    internal void Remove(IDrawLayer layer)
    {
        if (layers.Remove(layer)) layerOrderCount = -1;
    }

    internal IReadOnlyList<IDrawLayer> Layers => layers;
}
