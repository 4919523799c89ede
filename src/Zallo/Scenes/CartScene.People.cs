using Runtime.Animation;
using Runtime.Rendering;
using Runtime.Tweening;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Scenes;

/// <summary>The chef behind the worktop and the three customers who come to the cart, one per open order.</summary>
public sealed partial class CartScene
{
    private void BuildPeople()
    {
        BuildChef();
        BuildCustomers();
    }

    private void BuildChef()
    {
        var chefObject = new GameObject("Chef");
        chefObject.transform.position = new Vector2(0f, CartLayout.StreetY);
        chefObject.transform.localScale = new Vector2(CartLayout.ChefScale);
        var body = Picture(chefObject, KitchenSprites.ChefIdle, SortingOrders.People + 1);
        var animator = chefObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = ChefController();
        var chef = chefObject.AddComponent<CharacterMovement>();
        chef.moveSpeed = CartLayout.ChefSpeed;
        chef.moveStep = CartLayout.ChefStep;
        var chefLook = chefObject.AddComponent<ChefLook>();
        chefLook.body = body;
        chefLook.animator = animator;
        chefLook.idleSprite = Sprite(KitchenSprites.ChefIdle);
        chefLook.walkSprite1 = Sprite(KitchenSprites.ChefWalk1);
        chefLook.walkSprite2 = Sprite(KitchenSprites.ChefWalk2);
        session.playerCharacter = chef;
        chefObject.AddComponent<ChefFollowsPlayer>().levelManager = session;
    }

    /// <summary>The chef's controller: the bool "Turn" and a gentle breathing while he stands.</summary>
    private static AnimatorController ChefController()
    {
        var controller = new AnimatorController("Chef").AddBool(ChefLook.TurnParameter);
        controller.AddState("Idle", new AnimationClip("Idle", 2.4f, loop: true).Rotation("",
            Keyframe.At(0f, 0f, Ease.InOutSine), Keyframe.At(1.2f, 1.5f, Ease.InOutSine), Keyframe.At(2.4f, 0f)));
        return controller;
    }

    private void BuildCustomers()
    {
        var customers = new GameObject("Customers").AddComponent<CustomersBehaviour>();
        customers.recipeManager = orders;
        for (var i = 0; i < CustomersBehaviour.MaxCustomers; i++)
        {
            var figure = new GameObject($"Customer{i + 1}");
            figure.transform.position = new Vector2(CartLayout.CustomerX[i], CartLayout.StreetY);
            figure.transform.localScale = new Vector2(CartLayout.CustomerScale);
            Picture(figure, look.Customers[i % look.Customers.Length], SortingOrders.People);
            figure.AddComponent<Animator>().runtimeAnimatorController = CustomerController(i);
            figure.SetActive(false);
            customers.customersList.Add(figure);
        }
    }

    /// <summary>A customer hops into place when an order comes in, then shifts from foot to foot while waiting.</summary>
    private static AnimatorController CustomerController(int index)
    {
        var controller = new AnimatorController("Customer");
        var scale = CartLayout.CustomerScale;
        var arrive = controller.AddState("Arrive", new AnimationClip("Arrive", 0.35f)
            .UniformScale("", Keyframe.At(0f, scale * 0.6f, Ease.OutBack), Keyframe.At(0.35f, scale))
            .Alpha("", Keyframe.At(0f, 0f, Ease.OutQuad), Keyframe.At(0.2f, 1f)));
        var period = 1.6f + 0.25f * index;
        var wait = controller.AddState("Wait", new AnimationClip("Wait", period, loop: true).Rotation("",
            Keyframe.At(0f, -2f, Ease.InOutSine), Keyframe.At(period / 2f, 2f, Ease.InOutSine), Keyframe.At(period, -2f)));
        arrive.AddTransition(wait).AfterExitTime();
        return controller;
    }
}
