using System.Numerics;
using Runtime.Core;

namespace Runtime.Rendering;

/// <summary>
/// Base of what draws in the world. Enabled renderers on active objects draw through the main
/// camera, lower <see cref="sortingOrder"/> first; equal orders keep the order in which the
/// renderers were first shown. Disabling the component (or its object) hides it.
/// </summary>
public abstract class Renderer : Behaviour
{
    private RenderSystem? system;
    internal int SystemIndex = -1;
    internal int Sequence = -1;

    public int sortingOrder { get; set; }

    /// <summary>Whether the renderer is drawn (enabled, on an active object).</summary>
    public bool isVisible => system is not null;

    /// <summary>Adds this renderer's commands, given the matrix from world to screen.</summary>
    internal abstract void Emit(DrawList list, in Matrix3x2 worldToScreen);

    private protected override void OnEnableCore()
    {
        system = RenderSystem.Current;
        system.Add(this);
    }

    private protected override void OnDisableCore()
    {
        system?.Remove(this);
        system = null;
    }

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        system = null;
        SystemIndex = -1;
        Sequence = -1;
    }
}
