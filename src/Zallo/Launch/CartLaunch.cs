namespace Zallo.Launch;

/// <summary>
/// Readies a level's progress when the scene starts, before every other object of the scene
/// starts (its execution order): <see cref="KitchenLaunch.PrepareCart"/> for the scene's
/// cart. Building the scene writes nothing; the save and the games service are touched from here.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.SceneSetUp)]
public sealed class CartLaunch : Behaviour
{
    public int cartIndex;

    protected override void Start() => KitchenLaunch.PrepareCart(cartIndex);
}
