namespace Zallo.Tutorial;

/// <summary>The tutorial phases; each value is also the index of the phase's flag in the saved progress.</summary>
public enum ETutorialPhase
{
    FirstTime = 0,
    ShopTutorial = 1,
    UpgradeCartTutorial = 2,
    CookTutorial = 3,
    CleanTutorial = 4,
    BurnMealTutorial = 5,
}
