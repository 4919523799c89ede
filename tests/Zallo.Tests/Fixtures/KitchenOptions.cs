using System.Numerics;

namespace Zallo.Tests.Fixtures;

/// <summary>What a test kitchen's player has and how its scene is laid out. The defaults are a new player's session values with every tutorial done.</summary>
public sealed class KitchenOptions
{
    public float SessionDuration = 180f;
    public float GoldMultiplier = 1f;
    public float TipsMultiplier = 1f;
    public float OrderDuration = 50f;
    public Vector2 OrderFreq = new(8f, 8f);
    public int MaxRecipes = 3;
    public float PlatesFreq = 5f;
    public int HighScore;
    public int Gold;
    public bool OwnsClearAll;
    public bool OwnsStopTimer;
    public bool VibrationOn = true;

    /// <summary>Station counts of the cart: cookers, prep boards, tables, plates.</summary>
    public int[] CartUnits = [2, 2, 1, 3];

    /// <summary>Only recipe {A, B} is owned, so every random order is that recipe.</summary>
    public bool OnlyRecipeAB;

    /// <summary>Whether the kept progress state exists; without it the level runs on its scene values alone.</summary>
    public bool WithProgress = true;

    /// <summary>Whether a tutorial manager exists; without one no order flow starts by itself.</summary>
    public bool WithTutorialManager = true;

    /// <summary>The progress flag of each tutorial phase (all done by default).</summary>
    public bool[] TutorialPhasesDone = [true, true, true, true, true, true];
}
