using Runtime.Scenes;
using Shell.UI;

namespace Zallo.Presentation;

/// <summary>
/// The holder of the level scene's three screens: the HUD, the game-over screen and the settings
/// screen. While the level runs, Esc with nothing else open, and the window losing the focus
/// (or being minimised), open the pause screen; it stays until the player resumes.
/// </summary>
public sealed class SceneUIManager : Behaviour
{
    public GamePlayUI? GamePlayScreen;
    public GameOverUI? GameOverScreen;
    public SettingsUIComponent? SettingsUIScreen;

    protected override void Awake() => gameObject.AddComponent<PauseWhenAway>().pause = Pause;

    public void InitController()
    {
        if (GamePlayScreen.IsAlive()) GamePlayScreen!.InitUI();
        else Log.Error("SceneUIManager: no HUD to initialise.");
    }

    /// <summary>Starts the level again from the beginning.</summary>
    public void RestartLevel() => ReloadActiveScene();

    /// <summary>Opens the pause screen, if the level has one.</summary>
    public void Pause()
    {
        if (SettingsUIScreen.IsAlive()) SettingsUIScreen!.OpenPause();
    }

    /// <summary>Reloads the active scene by its name (at the end of the frame).</summary>
    public static void ReloadActiveScene() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
}
