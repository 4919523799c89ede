/*
 * Puts the chef and the customers on the street behind the cart and connects them to the game.
 * BuildPeople gives the chef to the session and the customers to the order manager, then returns
 * the customers so that the feedback code can hang a bubble over each place. Customers are built
 * hidden, one place per possible open order.
 */
using Runtime.Animation;
using Runtime.Rendering;
using Zallo.Art;
using Zallo.Presentation;
using Zallo.Session;

namespace Zallo.Scenes;

/// <summary>The chef behind the worktop and the three customers who come to the cart, one per open order.</summary>
public sealed partial class CartScene
{
    private CustomersBehaviour BuildPeople(Level level)
    {
        BuildChef(level.Session);
        return BuildCustomers(level.Orders);
    }

    private static void BuildChef(LevelManager session)
    {
        // One sorting step above the customers, the chef is drawn in front where they meet. The
        // link runs both ways: the session holds the chef's movement, and ChefFollowsPlayer holds
        // the session.
        var chefObject = new GameObject("Chef");
        chefObject.transform.position = new Vector2(0f, CartLayout.StreetY);
        chefObject.transform.localScale = new Vector2(CartLayout.ChefScale);
        Picture(chefObject, KitchenSprites.ChefIdle, SortingOrders.People + 1);
        chefObject.AddComponent<Animator>().runtimeAnimatorController =
            KitchenAnimations.Chef(Sprite(KitchenSprites.ChefIdle)!, Sprite(KitchenSprites.ChefWalk1)!, Sprite(KitchenSprites.ChefWalk2)!);
        var chef = chefObject.AddComponent<CharacterMovement>();
        chef.moveSpeed = CartLayout.ChefSpeed;
        chef.moveStep = CartLayout.ChefStep;
        session.playerCharacter = chef;
        chefObject.AddComponent<ChefFollowsPlayer>().levelManager = session;
    }

    /// <summary>Three customers at the hatch; each pops into place when an order comes in and then breathes while waiting.</summary>
    private CustomersBehaviour BuildCustomers(RecipesManager orders)
    {
        var customers = new GameObject("Customers").AddComponent<CustomersBehaviour>();
        customers.recipeManager = orders;
        for (var i = 0; i < CustomersBehaviour.MaxCustomers; i++)
        {
            var place = new GameObject($"Customer{i + 1}");
            place.transform.position = new Vector2(CartLayout.CustomerX[i], CartLayout.StreetY);
            place.transform.localScale = new Vector2(CartLayout.CustomerScale);
            // The picture and its animation sit on a child, so popping and breathing leave the
            // place itself still; the bubble is anchored to the place.
            var figure = Child(place, CustomerQueue.FigureChild);
            // The index wraps, so a look with fewer pictures than places repeats them.
            Picture(figure, look.Customers[i % look.Customers.Length], SortingOrders.People);
            // Periods of 1.6, 1.85 and 2.1 keep the three from breathing in step.
            figure.AddComponent<Animator>().runtimeAnimatorController = KitchenAnimations.Appear("Customer", period: 1.6f + 0.25f * i);
            place.SetActive(false);
            customers.customersList.Add(place);
        }
        return customers;
    }
}
