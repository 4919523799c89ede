namespace Runtime.Rendering;

/// <summary>
/// The commands of one frame in drawing order (later ones on top), plus the colour the view is
/// cleared to. The render system refills the same list every frame without allocating once it
/// has grown to the frame's size; backends and tests read it after the draw phase.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }
    public Color ClearColor { get; set; } = Color.black;
    /// <summary>The frame number the list was built in.</summary>
    public int Frame { get; internal set; }

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref items[index];
        }
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(in DrawCommand command) => AddSlot() = command;

    /// <summary>
    /// A sprite quad (see <see cref="DrawCommand.SpriteQuad"/>) written straight into the list,
    /// without building the command apart and copying it in.
    /// </summary>
    public ref DrawCommand AddSpriteQuad(Sprite? sprite, in System.Numerics.Matrix3x2 transform, Color color)
    {
        ref var slot = ref AddSlot();
        slot.Kind = DrawCommandKind.Sprite;
        slot.Sprite = sprite;
        slot.Transform = transform;
        slot.Color = color;
        slot.Uv = DrawCommand.FullUv;
        slot.FillAmount = 1f;
        return ref slot;
    }

    /// <summary>The next command, all default: slots past <see cref="Count"/> are always cleared.</summary>
    private ref DrawCommand AddSlot()
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[Count++];
    }
}
