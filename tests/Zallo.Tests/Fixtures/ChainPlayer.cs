using Zallo.Stations;

namespace Zallo.Tests.Fixtures;

/// <summary>Plays the usual moves of the cooking chain on a <see cref="KitchenFixture"/> (recipe {A, B}) with real drags.</summary>
public sealed class ChainPlayer(KitchenFixture k)
{
    /// <summary>Prepares A and B on one board and cooks them on a cooker, until the meal is cooked.</summary>
    public void CookMeal(CookUnit cooker, PrepUnit? board = null)
    {
        board ??= k.Boards[0];
        k.Drag(k.BinA, board);
        k.H.StepSeconds(Zallo.Session.LevelManager.PREP_DURATION + 0.05);
        k.Drag(k.BinB, board);
        k.H.StepSeconds(Zallo.Session.LevelManager.PREP_DURATION + 0.05);
        k.Drag(board, cooker);
        k.H.StepSeconds(Zallo.Session.LevelManager.COOKING_DURATION + 0.05);
    }

    /// <summary>Cooks a meal on the first cooker and puts it on a clean plate on <paramref name="table"/>.</summary>
    public void CookMealOnPlate(TableUnit table)
    {
        CookMeal(k.Cookers[0]);
        k.Drag(k.CleanRack, table);
        k.Drag(k.Cookers[0], table);
    }
}
