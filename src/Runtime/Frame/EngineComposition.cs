using Runtime.Animation;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Modules;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Tweening;
using Runtime.UI;

namespace Runtime.Frame;

/// <summary>
/// The one place that makes an engine with its systems, in the order of <see cref="FrameSlot"/>:
/// the runtime's own systems in their slots, then every system the registered modules offer and
/// those the host brings, each in the slot it names. Every host (the window, the headless host,
/// the tools) makes its engine here, so every scene runs the same systems in the same order.
/// </summary>
public static class EngineComposition
{
    /// <summary>A new current engine with every system of the frame.</summary>
    public static Engine Create(params IEnumerable<(FrameSlot Slot, IEngineSystem System)> hostSystems)
    {
        var engine = new Engine();
        engine.AddSystem(FrameSlot.PointerRouting, new EventSystem());
        engine.AddSystem(FrameSlot.BackKey, new CloseStack());
        engine.AddSystem(FrameSlot.Physics, new PhysicsWorld());
        engine.AddSystem(FrameSlot.Tweens, new TweenSystem());
        engine.AddSystem(FrameSlot.Animators, new AnimationSystem());
        engine.AddSystem(FrameSlot.CrossFades, new CrossFadeSystem());
        engine.AddSystem(FrameSlot.Audio, new AudioSystem());
        engine.AddSystem(FrameSlot.Drawing, new RenderSystem());
        foreach (var system in GameModules.Systems) engine.AddSystem(system.Slot, system.Create());
        foreach (var (slot, system) in hostSystems) engine.AddSystem(slot, system);
        return engine;
    }
}
