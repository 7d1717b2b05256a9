namespace Deadrows;

/// <summary>
/// The shop: the bot reads the rows it can pay for with money (name and the price on the button), picks
/// its buys by <see cref="ShopPolicy"/>, scrolls each row into sight and presses its money button, then
/// goes on to the next day.
/// </summary>
public sealed class ShopPlan : BotPlan
{
    /// <summary>Presses a buy may take before the bot gives it up.</summary>
    public const int Attempts = 3;

    private readonly Queue<string> wanted = new();
    private bool chosen;
    private int attempts;

    public override int LookFrames => 90;

    public override bool Plays(string scene) => scene == "CampaignShop";

    public override void Begin(PlaytestBot bot)
    {
        wanted.Clear();
        chosen = false;
        attempts = 0;
    }

    public override void Act(PlaytestBot bot)
    {
        BotEyes.Look();
        if (Dismiss(bot)) return;
        if (EngineObject.FindObjectOfType<CampaignShop>() is not { } shop) return;
        if (!chosen) Choose(bot, shop);
        while (wanted.Count > 0)
        {
            var row = shop.Rows.FirstOrDefault(candidate => candidate.row.Name == wanted.Peek());
            if (row is null || row.Child("Action/BoughtText") is { ActiveSelf: true } || attempts >= Attempts)
            {
                wanted.Dequeue();
                attempts = 0;
                continue;
            }
            if (row.Child<Button>("Action/MoneyButton") is not { } pay) break;
            if (BotEyes.IsPressable(pay))
            {
                attempts++;
                bot.Note($"buys {row.row.Name}");
                Press(bot, pay);
            }
            else if (!ScrollToSee.Toward(bot, pay)) attempts++;
            return;
        }
        PressFirst(bot, "FinishButton");
        bot.Hands.Wait(30);
    }

    private void Choose(PlaytestBot bot, CampaignShop shop)
    {
        chosen = true;
        var offers = new List<ShopOffer>();
        bot.Report.DearestItemPrice = Math.Max(bot.Report.DearestItemPrice, shop.Rows.Select(row => row.item.cost).DefaultIfEmpty(0).Max());
        foreach (var row in shop.Rows)
        {
            if (row.Child<Button>("Action/MoneyButton") is not { } pay || !pay.IsInteractable()) continue;
            if (BotEyes.Number(BotEyes.Text(row.row, "Action/MoneyButton/Text")) is not { } price) continue;
            offers.Add(new ShopOffer(row.row.Name, row.item.type, price, GunPower.Of(row.item)));
        }
        var campaign = DO.Campaign;
        var buys = ShopPolicy.Choose(offers, campaign.balance, campaign.playerHealth, shop.buyMax - campaign.dayShoppingItems.Count,
            BestGunOwned(campaign, offers), BestSuitOwned(campaign), wantsPet: bot.Skill == BotSkill.Human);
        foreach (var name in buys) wanted.Enqueue(name);
        if (bot.Report.Days.Count > 0) bot.Report.Days[^1].LeftToBuy = offers.Select(offer => offer.Name).Where(name => !buys.Contains(name)).ToList();
        bot.Note($"has ${campaign.balance} for {offers.Count} offers and picks [{string.Join(", ", buys)}]");
    }

    // The best owned gun by the measure the offers are weighed by: firepower where every offer has one, else price.
    private static float BestGunOwned(CampaignModel campaign, List<ShopOffer> offers)
    {
        var byFirepower = offers.Where(offer => offer.Type == ItemType.Weapon).All(offer => offer.Firepower > 0f);
        var best = -1f;
        foreach (var name in campaign.availableItems)
            if (ItemCatalogue.Load(name) is { type: ItemType.Weapon } item) best = Math.Max(best, byFirepower ? GunPower.Of(item) : item.cost);
        return best;
    }

    private static int BestSuitOwned(CampaignModel campaign)
    {
        var best = -1;
        foreach (var name in campaign.availableItems)
            if (ItemCatalogue.Load(name) is { type: ItemType.Suit } item) best = Math.Max(best, ShopPolicy.SuitWorth(name, item.cost));
        return best;
    }
}
