namespace Runtime.Core;

/// <summary>
/// The named places of the engine's systems in the frame, in the order they run at every hook
/// (begin of frame, fixed step, animate, draw, end of frame, scene events). The runtime fills
/// its own slots when an engine is made; the slots marked "module" or "host" take the systems a
/// module registers (<c>ModuleRegistration.System</c>) or a host brings. Systems of one slot run
/// in the order the modules are listed. The whole order is written out in <c>docs/design.md</c>.
/// </summary>
public enum FrameSlot
{
    /// <summary>Module: what arrived from outside the process since the last frame (the host's messages), delivered before the frame's input is routed.</summary>
    IncomingMessages,

    /// <summary>Runtime: the UI event system routes the pointer to the UI.</summary>
    PointerRouting,

    /// <summary>Runtime: the close stack answers the back key.</summary>
    BackKey,

    /// <summary>Module: answers to requests of earlier frames (the games service's results).</summary>
    Completions,

    /// <summary>Runtime: the physics world, stepped after each fixed step's FixedUpdate.</summary>
    Physics,

    /// <summary>Runtime: tweens advance after LateUpdate.</summary>
    Tweens,

    /// <summary>Runtime: animators advance after the tweens.</summary>
    Animators,

    /// <summary>Runtime: the graphics' opacity cross-fades advance.</summary>
    CrossFades,

    /// <summary>Runtime: voices move on with the frame while no output device pulls them.</summary>
    Audio,

    /// <summary>Runtime: the render system builds the frame's draw list.</summary>
    Drawing,

    /// <summary>Module: what a module keeps for the engine's whole run (the gold total last shown).</summary>
    RunMemory,

    /// <summary>Host: what the host does when scenes load (the window makes their sprites ready).</summary>
    Presentation,
}
