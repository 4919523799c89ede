using Runtime.Input;
using Runtime.Platform;

namespace Runtime.Core;

/// <summary>
/// One running game: its scenes, clock, input and systems, and the frame loop. There is one
/// current engine at a time (creating one retires the previous); the desktop backend and the
/// headless host each drive it with <see cref="RunFrame"/>.
/// <para>The frame, in order:</para>
/// <list type="number">
/// <item>Input: the backend's source reports the frame's input; systems begin the frame (the UI
/// event system routes the pointer).</item>
/// <item>Fixed steps: pending <c>Start</c>s, then as many 0.02 s steps as the accumulated game
/// time holds, at most <see cref="MaxFixedStepsPerFrame"/> (the rest is dropped and logged), none while the time scale is 0;
/// each step runs every <c>FixedUpdate</c>, then the systems' fixed step (physics and its contact
/// reports).</item>
/// <item>Update: pending <c>Start</c>s, then every <c>Update</c>.</item>
/// <item>Timed sequences, then named delayed and repeating calls.</item>
/// <item>LateUpdate.</item>
/// <item>Systems animate: tweens and animators, in scaled or unscaled time.</item>
/// <item>Systems draw: the frame's draw list is built (unless <see cref="DrawsFrames"/> is off).</item>
/// <item>End of frame: queued destroys, then a pending scene load, then list compaction and the
/// systems' end of frame.</item>
/// </list>
/// A system hook that throws is logged like a failing behaviour hook, and the frame goes on.
/// Systems run in the order of their <see cref="FrameSlot"/>; an engine is made with its
/// systems by <c>EngineComposition</c> (the Frame folder), and no system is made on first use.
/// </summary>
public sealed class Engine : IDisposable
{
    public const int MaxFixedStepsPerFrame = 5;

    private static Engine? current;
    private readonly List<IEngineSystem> systems = [];
    private readonly List<FrameSlot> slots = [];
    private double accumulator;
    private double lastDropLog = double.NegativeInfinity;

    public Engine()
    {
        current?.Dispose();
        current = this;
        Clock = new Clock();
        Input = new InputState();
        InputState.MakeCurrent(Input);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneService(this);
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");
    public static Engine? CurrentOrNull => current;

    public Clock Clock { get; }
    public InputState Input { get; }
    public SceneService Scenes { get; }
    public IInputSource? InputSource { get; set; }

    /// <summary>
    /// Whether the draw phase runs. A headless run whose frames nobody looks at turns it off: no
    /// draw list is built and no UI is laid out for drawing; what a bot or a test asks of the
    /// layout (where a button is, what is under a point) is worked out when it asks.
    /// </summary>
    public bool DrawsFrames { get; set; } = true;
    public bool IsDisposed { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InvokeScheduler Invokes { get; }

    /// <summary>Raised after the end of every frame (hosts hook screenshots and bots here).</summary>
    public event Action? FrameEnded;

    /// <summary>The systems in the order they run.</summary>
    public IReadOnlyList<IEngineSystem> Systems => systems;

    /// <summary>Adds <paramref name="system"/> after every system of its slot and of the slots before it.</summary>
    public T AddSystem<T>(FrameSlot slot, T system) where T : IEngineSystem
    {
        var index = slots.Count;
        while (index > 0 && slots[index - 1] > slot) index--;
        systems.Insert(index, system);
        slots.Insert(index, slot);
        return system;
    }

    /// <summary>The system of that type, or null when the engine has none.</summary>
    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is T match) return match;
        return null;
    }

    /// <summary>The system of that type.</summary>
    /// <exception cref="InvalidOperationException">The engine was made without one.</exception>
    public T System<T>() where T : class, IEngineSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"The engine has no {typeof(T).Name}: engines are made with their systems by EngineComposition.");

    /// <summary>Runs one frame that lasted <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void RunFrame(double realDeltaSeconds)
    {
        AdvanceClock(Math.Max(0.0, realDeltaSeconds));

        Input.BeginFrame();
        InputSource?.Poll(Input);
        Input.EndPoll();
        ForEachSystem(0, static (system, _) => system.BeginFrame(), nameof(IEngineSystem.BeginFrame));

        RunFixedSteps();

        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();

        Coroutines.Tick();
        Invokes.Tick();

        Lifecycle.RunLateUpdate();

        ForEachSystem((Clock.deltaTime, Clock.unscaledDeltaTime), static (system, delta) => system.Animate(delta.Item1, delta.Item2), nameof(IEngineSystem.Animate));
        if (DrawsFrames) ForEachSystem(0, static (system, _) => system.Draw(), nameof(IEngineSystem.Draw));

        Lifecycle.ProcessDestroys();
        Scenes.ProcessPendingLoads();
        Lifecycle.ProcessDestroys();
        Lifecycle.Compact();
        ForEachSystem(0, static (system, _) => system.EndFrame(), nameof(IEngineSystem.EndFrame));
        FrameEnded?.Invoke();
    }

    /// <summary>Runs one hook of every system in order; a failing system is logged and the frame goes on.</summary>
    private void ForEachSystem<TState>(TState state, Action<IEngineSystem, TState> hook, string hookName)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                hook(systems[i], state);
            }
            catch (Exception exception)
            {
                Log.Error($"{hookName} of {systems[i].GetType().Name} failed: {exception}");
            }
        }
    }

    private void AdvanceClock(double realDelta)
    {
        var clamped = Math.Min(realDelta, Clock.maximumDeltaTime);
        Clock.frameCount++;
        Clock.unscaledDeltaTime = (float)realDelta;
        Clock.deltaTime = (float)(clamped * Clock.timeScale);
        Clock.time += clamped * Clock.timeScale;
        Clock.unscaledTime += realDelta;
        Clock.realtimeSinceStartup += realDelta;
    }

    private void RunFixedSteps()
    {
        // Paused: no fixed steps, even when the step was shrunk with the time scale meanwhile.
        if (Clock.timeScale <= 0f) return;
        var step = Clock.fixedDeltaTime;
        accumulator += Clock.deltaTime;
        var frameDelta = Clock.deltaTime;
        var steps = 0;
        while (accumulator >= step - 1e-7)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                DropExcessSteps(step);
                break;
            }
            accumulator -= step;
            steps++;
            Clock.deltaTime = step;
            Clock.fixedTime += step;
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdate();
            ForEachSystem(step, static (system, dt) => system.FixedStep(dt), nameof(IEngineSystem.FixedStep));
        }
        Clock.deltaTime = frameDelta;
    }

    private void DropExcessSteps(float step)
    {
        var dropped = (int)(accumulator / step);
        accumulator -= dropped * step;
        Clock.droppedFixedSteps += dropped;
        if (Clock.realtimeSinceStartup - lastDropLog < 5.0) return;
        lastDropLog = Clock.realtimeSinceStartup;
        Log.Warning($"Frame too slow: dropped {dropped} fixed step(s) (at most {MaxFixedStepsPerFrame} run per frame).");
    }

    internal void NotifySceneLoaded(Scene scene) =>
        ForEachSystem(scene, static (system, built) => system.SceneLoaded(built), nameof(IEngineSystem.SceneLoaded));

    internal void NotifyScenePreloading(string sceneName) =>
        ForEachSystem(sceneName, static (system, name) => system.ScenePreloading(name), nameof(IEngineSystem.ScenePreloading));

    internal void NotifySceneUnloaded(Scene scene) =>
        ForEachSystem(scene, static (system, unloaded) => system.SceneUnloaded(unloaded), nameof(IEngineSystem.SceneUnloaded));

    /// <summary>Retires the engine: every object counts as destroyed from now on, no hooks run.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Scenes.MarkAllDestroyed();
        Coroutines.Clear();
        Invokes.Clear();
        foreach (var system in systems) (system as IDisposable)?.Dispose();
        systems.Clear();
        slots.Clear();
        if (current != this) return;
        current = null;
        InputState.MakeCurrent(null);
    }
}
