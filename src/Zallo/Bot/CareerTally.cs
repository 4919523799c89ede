using System.Globalization;

namespace Zallo.Bot;

/// <summary>What the bot's career has come to: the carts it owns as the landing shows them, and what it bought in this run.</summary>
public sealed class CareerTally
{
    public int Carts { get; set; }
    public int Recipes { get; private set; }
    public int Upgrades { get; private set; }
    public int Boosters { get; private set; }

    /// <summary>Counts a purchase the shop confirmed.</summary>
    public void Bought(ShopOffer offer)
    {
        switch (offer.Kind)
        {
            case OfferKind.Cart: Carts++; break;
            case OfferKind.Upgrade: Upgrades++; break;
            case OfferKind.Recipe: Recipes++; break;
            case OfferKind.Booster: Boosters++; break;
        }
    }

    /// <summary>The line printed after the last session.</summary>
    public string Line(int sessions, int gold) => string.Create(CultureInfo.InvariantCulture,
        $"career: sessions={sessions} gold={gold} carts={Carts} recipes={Recipes} upgrades={Upgrades} boosters={Boosters}");
}
