
namespace Vorn;

/// <summary>
/// The game in progress, timed: game time counted in physics steps while a run is on (the menu,
/// the result and the pause stop it), the returns to a checkpoint ("Reset"), and the hero's path
/// every <see cref="SampleSteps"/> steps for the ghost. It starts with the first "Start" of a new
/// game (or of another level set) and ends at the dragon's last word, when the bests are
/// weighed; only a game timed from the first stage can set one.
/// </summary>
public sealed class SwordRun
{
    /// <summary>Physics steps between two points of the path (0.1 s).</summary>
    public const int SampleSteps = 5;

    /// <summary>Numbers per point of the path: x and y in hundredths of a unit, the sword's angle in tenths of a degree, and the sword's length times two plus one when the hero faces left.</summary>
    public const int SampleSize = 4;

    public int Level { get; private set; }
    public bool IsRunning { get; private set; }

    /// <summary>Counts the runs begun, so the ghost knows a new one from the one it follows.</summary>
    public int Number { get; private set; }

    public int Steps { get; private set; }
    public int Resets { get; private set; }

    /// <summary>The game began at the first stage, so its time counts for the bests.</summary>
    public bool FromFirstStage { get; private set; }

    /// <summary>Room for the path of a game of ten minutes (of 50 steps a second) from the start, so recording it does not allocate in play.</summary>
    private const int PathCapacity = 10 * 60 * 50 / SampleSteps * SampleSize;

    public List<int> Path { get; } = new(PathCapacity);

    /// <summary>What the last finished game came to: a new best time, fewer resets than ever.</summary>
    public RecordResult Result { get; private set; } = RecordResult.None;

    public int Centiseconds => (int)Math.Round(Steps * (double)Time.fixedDeltaTime * 100.0);

    /// <summary>"Start": goes on with the game of this level set, or begins a new one timed from zero.</summary>
    public void Continue(int level, int stagesInPlay)
    {
        if (IsRunning && Level == level) return;
        Level = level;
        IsRunning = true;
        Number++;
        Steps = 0;
        Resets = 0;
        Path.Clear();
        FromFirstStage = stagesInPlay == 1;
        Result = RecordResult.None;
    }

    /// <summary>One physics step of play; the hero's pose is kept every <see cref="SampleSteps"/> steps.</summary>
    public void Step(Vector2 hero, float swordAngle, int swordLength, bool facesLeft)
    {
        if (!IsRunning) return;
        if (Steps % SampleSteps == 0)
        {
            Path.Add((int)MathF.Round(hero.X * 100f));
            Path.Add((int)MathF.Round(hero.Y * 100f));
            Path.Add((int)MathF.Round(swordAngle * 10f));
            Path.Add(swordLength * 2 + (facesLeft ? 1 : 0));
        }
        Steps++;
    }

    public void CountReset()
    {
        if (IsRunning) Resets++;
    }

    /// <summary>The dragon's last word: the game ends and, when it was timed from the first stage, goes to the records.</summary>
    public void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Result = FromFirstStage ? SwordRecords.Submit(Level, Centiseconds, Resets, Path) : RecordResult.None;
    }

    /// <summary>"NewGame": nothing runs until the next "Start".</summary>
    public void Clear()
    {
        IsRunning = false;
        Steps = 0;
        Resets = 0;
        Path.Clear();
        Result = RecordResult.None;
    }

    /// <summary>A time as "m:ss.cc".</summary>
    public static string Format(int centiseconds) => new ClockTime(centiseconds).ToString();
}

/// <summary>Which records a finished game broke.</summary>
public readonly record struct RecordResult(bool BestTime, bool FewestResets)
{
    public static readonly RecordResult None = new(false, false);

    public bool Any => BestTime || FewestResets;
}
