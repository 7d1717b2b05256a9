namespace Deadrows;

/// <summary>
/// The bot's shopping: first aid when hurt, then the affordable gun with the most firepower that beats
/// the best one owned, then the suit worth most that beats the one owned (the Hitman suit's pay at each
/// day's end counts toward its worth), then the dearest tool and the trainings (the cheapest first) that
/// each cost at most half of what is left, so that money piles up for the next gun or suit; a human
/// player also takes a pet it does not have yet (the chicken's golden eggs first).
/// </summary>
public static class ShopPolicy
{
    public const string FirstAid = "FirstAid";

    public const string HitmanSuit = "HitmanSuit";

    /// <summary>What the Hitman suit pays at the end of each day it is worn.</summary>
    public const int HitmanPay = 500;

    /// <summary>Days of the Hitman suit's pay counted toward its worth against a dearer suit.</summary>
    public const int HitmanPayDays = 10;

    /// <summary>Below this health first aid comes before anything else.</summary>
    public const float HurtBelow = 75f;

    /// <summary>A tool or a training may take at most this share of the money left.</summary>
    public const int SpareShareDivisor = 2;

    /// <summary>What a suit is worth to the bot: its price, and for the Hitman suit the pay it brings.</summary>
    public static int SuitWorth(string name, int price) => name == HitmanSuit ? price + HitmanPay * HitmanPayDays : price;

    /// <summary>The names to buy, in order, within the money and the buys left.</summary>
    public static List<string> Choose(IReadOnlyList<ShopOffer> offers, int balance, float health, int buysLeft,
        float bestGunOwned, int bestSuitOwned, bool wantsPet = false)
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
        Take(Strongest(offers, money, bestGunOwned));
        Take(Best(offers.Where(offer => offer.Type == ItemType.Suit && offer.Price <= money && SuitWorth(offer.Name, offer.Price) > bestSuitOwned),
            offer => SuitWorth(offer.Name, offer.Price)));
        if (wantsPet) Take(Best(offers.Where(offer => offer.Type == ItemType.Pet && offer.Price <= money), offer => -offer.Price));
        Take(Best(offers.Where(offer => offer.Type == ItemType.Tool && offer.Price <= money / SpareShareDivisor), offer => offer.Price));
        foreach (var training in offers.Where(offer => offer.Type == ItemType.Service && offer.Name != FirstAid).OrderBy(offer => offer.Price))
            if (training.Price <= money / SpareShareDivisor) Take(training);
        return chosen;
    }

    // The affordable gun with the most firepower above the best owned; by price where firepower is not known.
    private static ShopOffer? Strongest(IReadOnlyList<ShopOffer> offers, int money, float better)
    {
        var guns = offers.Where(offer => offer.Type == ItemType.Weapon && offer.Price <= money).ToList();
        return guns.All(gun => gun.Firepower > 0f)
            ? Best(guns.Where(gun => gun.Firepower > better), gun => gun.Firepower)
            : Best(guns.Where(gun => gun.Price > better), gun => gun.Price);
    }

    // The first of the highest score (ties keep the shop's order).
    private static ShopOffer? Best(IEnumerable<ShopOffer> offers, Func<ShopOffer, float> score)
    {
        ShopOffer? best = null;
        var bestScore = float.MinValue;
        foreach (var offer in offers)
        {
            var value = score(offer);
            if (value <= bestScore) continue;
            best = offer;
            bestScore = value;
        }
        return best;
    }

    private static ShopOffer? Find(IReadOnlyList<ShopOffer> offers, Func<ShopOffer, bool> match)
    {
        foreach (var offer in offers)
            if (match(offer)) return offer;
        return null;
    }
}
