using Runtime.Core;

namespace Runtime.Modules;

/// <summary>A system a module adds to every engine, the slot of the frame it runs in, and the module's name.</summary>
public sealed record ModuleSystem(string Module, FrameSlot Slot, Func<IEngineSystem> Create);
