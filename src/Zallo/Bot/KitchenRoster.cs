using Zallo.Presentation;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Bot;

/// <summary>
/// The bot's memory of where things are in the cart scene: its stations in scene order, the HUD
/// and the game-over screen. A cart builds all of them with the scene, so they are looked up once
/// per session (when the running <see cref="LevelManager"/> changes) instead of walking the whole
/// scene at every decision; whether each one shows is still read at every look.
/// </summary>
public sealed class KitchenRoster
{
    private readonly List<BaseUnit> stations = [];
    private LevelManager? session;
    private GamePlayUI? hud;
    private GameOverUI? gameOver;

    /// <summary>The running session, or null when no session runs in this scene.</summary>
    public LevelManager? Session
    {
        get
        {
            var current = LevelManager.Instance;
            if (!ReferenceEquals(current, session)) Refresh(current);
            return current;
        }
    }

    /// <summary>Every station of the session's scene, shown or not, in scene order.</summary>
    public IReadOnlyList<BaseUnit> Stations => stations;

    public GamePlayUI? Hud => hud;

    public GameOverUI? GameOver => gameOver;

    private void Refresh(LevelManager? current)
    {
        session = current;
        stations.Clear();
        hud = null;
        gameOver = null;
        if (current is null) return;
        stations.AddRange(Behaviour.FindObjectsOfType<BaseUnit>(includeInactive: true));
        hud = Behaviour.FindObjectOfType<GamePlayUI>(includeInactive: true);
        gameOver = Behaviour.FindObjectOfType<GameOverUI>(includeInactive: true);
    }
}
