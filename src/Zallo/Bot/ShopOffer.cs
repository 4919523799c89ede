namespace Zallo.Bot;

/// <summary>What the landing bot can buy, as the shops show it.</summary>
public enum OfferKind
{
    Cart,
    Upgrade,
    Recipe,
    Booster,
}

/// <summary>One thing for sale on the landing's screens: its kind, its place in its list (cart, station row, recipe or booster entry) and its shown price.</summary>
public sealed record ShopOffer(OfferKind Kind, int Index, int Price)
{
    public override string ToString() => $"{Kind} {Index} for {Price}";
}
