using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// Sends the chef to the part of the cart where the player works: each time a station takes a
/// dropped item, the session's <see cref="LevelManager.DetectInputLocation"/> walks the chef to
/// the screen third of that station, unless he already went to that third.
/// </summary>
public sealed class ChefFollowsPlayer : Behaviour
{
    public LevelManager? levelManager;

    private LevelManager? subscribed;
    private int lastThird = 1;

    protected override void Start()
    {
        if (!levelManager.IsAlive())
        {
            Log.Error($"ChefFollowsPlayer on {gameObject.name}: 未找到指定对象，无法初始化 (no session controller).");
            return;
        }
        subscribed = levelManager;
        subscribed!.OnUnitDrop += FollowDrop;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.OnUnitDrop -= FollowDrop;
        subscribed = null;
    }

    public void FollowDrop(BaseUnit unit)
    {
        if (!unit.IsAlive() || !levelManager.IsAlive() || !levelManager!.levelCamera.IsAlive()) return;
        var position = unit.transform.position;
        var third = ScreenThird(levelManager.levelCamera!.WorldToScreenPoint(position).X);
        if (third == lastThird) return;
        lastThird = third;
        levelManager.DetectInputLocation(position);
    }

    /// <summary>0, 1 or 2 for the left, middle and right third, split as the session's mapping splits it.</summary>
    public static int ScreenThird(float screenX)
    {
        var third = Screen.width / 3;
        return screenX < third ? 0 : screenX > 2 * third ? 2 : 1;
    }
}
