using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// The row of ingredient bins along the cart's front. Only the bins that the session's recipes
/// need are switched on at set-up; the shelf then lines the active ones up side by side, centred
/// on the shelf, so the row has no gaps. It lays them out again whenever the number of active
/// bins changes.
/// </summary>
public sealed class BinShelf : Behaviour
{
    public List<IngredientUnit> bins = [];

    /// <summary>Distance between the centres of two neighbouring bins, in world units.</summary>
    public float spacing = 1.1f;

    private int arrangedCount = -1;

    protected override void LateUpdate()
    {
        var active = 0;
        foreach (var bin in bins)
            if (bin.IsAlive() && bin.gameObject.activeSelf) active++;
        if (active == arrangedCount) return;
        arrangedCount = active;
        Arrange(active);
    }

    private void Arrange(int active)
    {
        var x = -spacing * (active - 1) / 2f;
        foreach (var bin in bins)
        {
            if (!bin.IsAlive() || !bin.gameObject.activeSelf) continue;
            bin.transform.localPosition = new Vector2(x, 0f);
            x += spacing;
        }
    }
}
