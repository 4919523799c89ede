namespace Runtime.Core;

/// <summary>The time values of one engine; game code reads them through <see cref="Time"/>.</summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    /// <summary>The shortest fixed step: a step of 0 (what "0.02 × timeScale" gives while paused) would run steps that never use up the accumulator.</summary>
    public const float MinimumFixedDeltaTime = 1e-4f;

    private float fixedStep = DefaultFixedDeltaTime;

    /// <summary>Seconds of game time since start (scaled).</summary>
    public double time { get; internal set; }
    public double unscaledTime { get; internal set; }
    public double realtimeSinceStartup { get; internal set; }
    /// <summary>The frame's duration in game time: clamped to <see cref="maximumDeltaTime"/>, then scaled. Inside a fixed step: the step.</summary>
    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }
    public float timeScale { get; set; } = 1f;
    /// <summary>Seconds of game time per fixed step, at least <see cref="MinimumFixedDeltaTime"/>.</summary>
    public float fixedDeltaTime
    {
        get => fixedStep;
        set => fixedStep = value > MinimumFixedDeltaTime ? value : MinimumFixedDeltaTime;
    }
    public float maximumDeltaTime { get; set; } = 1f / 3f;
    public double fixedTime { get; internal set; }
    public int frameCount { get; internal set; }
    /// <summary>Whole fixed steps dropped because a frame needed more than the per-frame cap.</summary>
    public int droppedFixedSteps { get; internal set; }
}

/// <summary>Game code's view of the current engine's clock.</summary>
public static class Time
{
    private static Clock Clock => Engine.Current.Clock;

    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => (float)Clock.time;
    public static double timeAsDouble => Clock.time;
    public static float unscaledTime => (float)Clock.unscaledTime;
    public static float realtimeSinceStartup => (float)Clock.realtimeSinceStartup;
    public static float fixedDeltaTime { get => Clock.fixedDeltaTime; set => Clock.fixedDeltaTime = value; }
    public static float fixedTime => (float)Clock.fixedTime;
    public static int frameCount => Clock.frameCount;

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = Math.Max(0f, value);
    }
}
