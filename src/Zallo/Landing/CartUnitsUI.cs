using Runtime.UI;
using Shell.UI;

namespace Zallo.Landing;

/// <summary>One row of the cart shop's upgrades panel: the count of one station kind, the price of a step and the button that buys it.</summary>
public sealed class CartUnitsUI
{
    /// <summary>The names of the two marks beside a row's button, under the button's parent.</summary>
    public const string DescriptionChild = "Desc";
    public const string MaxChild = "Max";

    public Text? unitText;
    public Text? upgradeCostText;
    public AnimatedButtonComponent? upgradeButton;
}
