using Zallo.Progress;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Scenes;

/// <summary>
/// Hands a cart's stations to the session controller. The groups stand in the order of a cart's
/// station counts (cookers, prep boards, tables, plates): the controller keeps the first count of
/// each group usable and hands the last count, the plates, to both racks.
/// </summary>
public static class StationGroups
{
    public static void Assign(LevelManager session, IEnumerable<CookUnit> cookers, IEnumerable<PrepUnit> boards, IEnumerable<TableUnit> tables,
        CleanPlatesUnit cleanRack, DirtyPlatesUnit dirtyRack, IEnumerable<IngredientUnit> bins)
    {
        session.levelUnits =
        [
            Group("Cookers", cookers),
            Group("Prep boards", boards),
            Group("Tables", tables),
            Group("Plates", [cleanRack, dirtyRack]),
        ];
        session.cleanPlatesUnit = cleanRack;
        session.dirtyPlatesUnit = dirtyRack;
        session.levelIngredients = [.. bins];
    }

    private static LevelUnits Group(string name, IEnumerable<BaseUnit> stations) => new(name) { units = [.. stations.Select(s => s.gameObject)] };
}
