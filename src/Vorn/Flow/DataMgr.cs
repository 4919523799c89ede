using Runtime.Storage;

namespace Vorn;

/// <summary>What outlives a run of the sword game while the application runs: how many stages are in play, and the timed game.</summary>
public sealed class DataMgr : Behaviour
{
    private static DataMgr? instance;

    /// <summary>Stages in play: 1 at start and after a new game, one more after each dragon encounter.</summary>
    public static int GameStage = 1;

    /// <summary>The game in progress, its time, resets and path.</summary>
    public static readonly SwordRun Run = new();

    /// <summary>Back to what a fresh start of the application holds: one stage, no game timed (a trial game or a test leaves none behind).</summary>
    public static void Forget()
    {
        GameStage = 1;
        Run.Clear();
    }

    public static int gameStage;
    public static int tutorial = -1;

    public static DataMgr Instance
    {
        get
        {
            if (instance.IsAlive()) return instance!;
            var holder = new GameObject("DataMgr");
            GameObject.DontDestroyOnLoad(holder);
            instance = holder.AddComponent<DataMgr>();
            return instance;
        }
    }

    /// <summary>The stored "Tutorial" flag, read once (1 when missing).</summary>
    public bool Tutorial
    {
        get
        {
            if (tutorial == -1) tutorial = SettingsStore.GetInt("Tutorial", 1);
            return tutorial == 1;
        }
        set
        {
            tutorial = value ? 1 : 0;
            SettingsStore.SetInt("Tutorial", tutorial);
        }
    }
}
