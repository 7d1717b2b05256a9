namespace Deadrows;

/// <summary>
/// The bot's shopping: first aid when hurt, then the dearest affordable gun that beats the best one
/// owned, then the same for the suit, then the dearest tool and the trainings (the cheapest first) that
/// each cost at most half of what is left, so that money piles up for the next dear gun or suit. Price
/// stands for quality: the shop's tables rise with what an item does.
/// </summary>
public static class ShopPolicy
{
    public const string FirstAid = "FirstAid";

    /// <summary>Below this health first aid comes before anything else.</summary>
    public const float HurtBelow = 75f;

    /// <summary>A tool or a training may take at most this share of the money left.</summary>
    public const int SpareShareDivisor = 2;

    /// <summary>The names to buy, in order, within the money and the buys left.</summary>
    public static List<string> Choose(IReadOnlyList<ShopOffer> offers, int balance, float health, int buysLeft,
        int bestGunOwned, int bestSuitOwned)
    {
        var chosen = new List<string>();
        var money = balance;
        void Take(ShopOffer? offer)
        {
            if (offer is not { } bought || chosen.Count >= buysLeft || bought.Price > money || chosen.Contains(bought.Name)) return;
            chosen.Add(bought.Name);
            money -= bought.Price;
        }

        if (health < HurtBelow) Take(Find(offers, offer => offer.Name == FirstAid));
        Take(Dearest(offers, ItemType.Weapon, money, bestGunOwned));
        Take(Dearest(offers, ItemType.Suit, money, bestSuitOwned));
        Take(Dearest(offers, ItemType.Tool, money / SpareShareDivisor, -1));
        foreach (var training in offers.Where(offer => offer.Type == ItemType.Service && offer.Name != FirstAid).OrderBy(offer => offer.Price))
            if (training.Price <= money / SpareShareDivisor) Take(training);
        return chosen;
    }

    private static ShopOffer? Dearest(IReadOnlyList<ShopOffer> offers, ItemType type, int money, int better) =>
        Find(offers.OrderByDescending(offer => offer.Price).ToList(), offer => offer.Type == type && offer.Price <= money && offer.Price > better);

    private static ShopOffer? Find(IReadOnlyList<ShopOffer> offers, Func<ShopOffer, bool> match)
    {
        foreach (var offer in offers)
            if (match(offer)) return offer;
        return null;
    }
}
