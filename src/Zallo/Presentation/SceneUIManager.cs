using Runtime.Scenes;

namespace Zallo.Presentation;

/// <summary>The holder of the level scene's three screens: the HUD, the game-over screen and the settings screen.</summary>
public sealed class SceneUIManager : Behaviour
{
    public GamePlayUI? GamePlayScreen;
    public GameOverUI? GameOverScreen;
    public SettingsUIComponent? SettingsUIScreen;

    public void InitController()
    {
        if (GamePlayScreen.IsAlive()) GamePlayScreen!.InitUI();
        else Log.Error("SceneUIManager: no HUD to initialise.");
    }

    /// <summary>Starts the level again from the beginning.</summary>
    public void RestartLevel() => ReloadActiveScene();

    /// <summary>Reloads the active scene by its name (at the end of the frame).</summary>
    public static void ReloadActiveScene() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
}
