/*
 * Pairs each station state with each carried item, asks the station whether it would accept the
 * item, and compares the answer with the result of the real drop. Two tables of factories supply
 * the pairs: the theory runs once per state name and loops over the items inside. States that need
 * items or orders in place are set up through Prepared, which delays the work until the scene's
 * first frame, so the test must step once before it asks.
 */
using System.Numerics;
using Runtime.Core;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

/// <summary>
/// The side-effect-free question "would this station take that item now?" against the real drop:
/// for every station kind in each of its states and every kind of carried item, the answer asked
/// first equals what the drop then does.
/// </summary>
public sealed class WouldAcceptTests
{
    /// <summary>Station states: each builds a station in a rig and puts it into one state.</summary>
    private static readonly Dictionary<string, Func<StationRig, BaseUnit>> States = new()
    {
        ["empty table"] = r => r.AddTable("T", Vector2.Zero),
        ["table with a clean plate"] = r => Prepared(r.AddTable("T", Vector2.Zero), t => t.OnUnitDrop(r.NewPlate(EPlateState.Clean))),
        ["table with a full plate"] = r => Prepared(r.AddTable("T", Vector2.Zero), t =>
        {
            // The plate has to come first, because a table without one refuses the meal.
            t.OnUnitDrop(r.NewPlate(EPlateState.Clean));
            t.OnUnitDrop(r.NewCookedMeal(r.AB));
        }),
        ["free board"] = r => r.AddBoard("P", Vector2.Zero),
        ["board holding A"] = r => Prepared(r.AddBoard("P", Vector2.Zero), b => b.AddPreppedIngredients(r.NewSet(r.A))),
        ["board preparing"] = r => Prepared(r.AddBoard("P", Vector2.Zero), b => b.OnUnitDrop(r.NewIngredient(r.C))),
        ["free cooker"] = r => r.AddCooker("K", Vector2.Zero),
        ["cooking cooker"] = r => Prepared(r.AddCooker("K", Vector2.Zero), k => k.OnUnitDrop(r.NewSet(r.A, r.B))),
        ["free sink"] = r => r.AddSink("S", Vector2.Zero),
        ["washing sink"] = r => Prepared(r.AddSink("S", Vector2.Zero), s => s.OnUnitDrop(r.NewPlate(EPlateState.Dirty))),
        ["clean rack with room"] = r => Prepared(r.AddRack<CleanPlatesUnit>("R", Vector2.Zero, EPlateState.Clean), k =>
        {
            // This call alone gives the full rack used by another state; dragging one plate off
            // afterwards makes the room.
            k.SetupPlatesRack(3);
            k.OnUnitDrag();
        }),
        ["full clean rack"] = r => Prepared(r.AddRack<CleanPlatesUnit>("R", Vector2.Zero, EPlateState.Clean), k => k.SetupPlatesRack(3)),
        ["dirty rack"] = r => Prepared(r.AddRack<DirtyPlatesUnit>("R", Vector2.Zero, EPlateState.Dirty), k => k.SetupPlatesRack(3)),
        ["bin"] = r => r.AddBin("B", Vector2.Zero, r.A),
        ["delivery with an order of AB"] = r => Prepared(r.Add<DeliveryUnit>("D", Vector2.Zero), _ => r.Orders.AddOrderByID(r.AB.ID)),
        ["delivery without orders"] = r => r.Add<DeliveryUnit>("D", Vector2.Zero),
        ["trash"] = r => r.Add<TrashUnit>("X", Vector2.Zero),
    };

    /// <summary>Carried items: each makes a loose item in the rig.</summary>
    private static readonly Dictionary<string, Func<StationRig, DraggableObject>> Items = new()
    {
        ["raw A"] = r => r.NewIngredient(r.A),
        ["raw C"] = r => r.NewIngredient(r.C),
        ["set A+B"] = r => r.NewSet(r.A, r.B),
        ["set B"] = r => r.NewSet(r.B),
        ["set of no recipe (A+C)"] = r => r.NewSet(r.A, r.C),
        ["cooked AB"] = r => r.NewCookedMeal(r.AB),
        ["burnt AB"] = r => Burnt(r.NewCookedMeal(r.AB)),
        ["clean plate"] = r => r.NewPlate(EPlateState.Clean),
        ["dirty plate"] = r => r.NewPlate(EPlateState.Dirty),
        ["plate with AB"] = r => Full(r, r.AB),
        ["plate with C"] = r => Full(r, r.OnlyC),
    };

    /// <summary>
    /// Hands over just the keys, so each case is named after its state and a new entry in the table
    /// is tested without further changes.
    /// </summary>
    public static TheoryData<string> StationStates() => [.. States.Keys];

    [Theory]
    [MemberData(nameof(StationStates))]
    public void The_answer_asked_first_is_what_the_drop_does(string state)
    {
        foreach (var (itemName, makeItem) in Items)
        {
            // Each item gets its own rig, since an accepted drop changes the station and would
            // spoil the next comparison.
            using var rig = new StationRig();
            BaseUnit station = null!;
            rig.Build(r => station = States[state](r));
            // Runs the delayed set-up. Without this frame, a state such as "washing sink" would
            // still be a free sink.
            rig.H.Step();
            var item = makeItem(rig);
            // Recorded before the question, to check that asking leaves the status as it was.
            var status = station.UnitStatus;

            var asked = station.WouldAccept(item);
            Assert.Equal(status, station.UnitStatus);
            // The question must come before the drop, which may change the state it is about. The
            // message names the item because the case name shows only the state.
            Assert.True(asked == station.OnUnitDrop(item), $"{state} asked about {itemName}: said {asked}, the drop did the opposite");
        }
    }

    /// <summary>
    /// Schedules the set-up and returns at once, so the station is not yet in its state when the
    /// caller receives it.
    /// </summary>
    private static T Prepared<T>(T station, Action<T> prepare) where T : BaseUnit
    {
        // Stations wake when the scene is built; their set-up runs after that, at the first frame.
        station.gameObject.AddComponent<PrepareOnStart>().prepare = () => prepare(station);
        return station;
    }

    /// <summary>
    /// Burns the given meal in place and returns the same object, so it can be used within an
    /// expression.
    /// </summary>
    private static MealContainer Burnt(MealContainer meal)
    {
        meal.BurnMeal();
        return meal;
    }

    /// <summary>
    /// Makes a loaded plate without a table: the state is given when the plate is made and the meal
    /// is added directly. With AB it matches the one order of the delivery state, while C is a
    /// recipe nobody has ordered there.
    /// </summary>
    private static PlateContainer Full(StationRig rig, RecipeData recipe)
    {
        var plate = rig.NewPlate(EPlateState.Full);
        plate.AddCookedMeal(rig.NewCookedMeal(recipe));
        return plate;
    }

    /// <summary>
    /// Carries one set-up action into the scene's start phase.
    /// </summary>
    private sealed class PrepareOnStart : Behaviour
    {
        /// <summary>
        /// Assigned right after the component is added, before the first frame calls Start; if it
        /// is null, nothing happens.
        /// </summary>
        public Action? prepare;

        protected override void Start() => prepare?.Invoke();
    }
}
