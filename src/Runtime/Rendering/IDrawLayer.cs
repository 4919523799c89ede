namespace Runtime.Rendering;

/// <summary>A screen-space layer drawn over the world (a UI canvas), ordered by <see cref="LayerOrder"/>.</summary>
internal interface IDrawLayer
{
    int LayerOrder { get; }
    /// <summary>Set by the render system when the layer is first added: keeps equal orders stable.</summary>
    int LayerSequence { get; set; }
    void Emit(DrawList list);
}
