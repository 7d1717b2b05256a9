/*
 * Turns a shop row's object into a filled-in offer by finding its parts by path and setting them.
 * Fill places the picture and name first, then either shows the out-of-stock text and stops, or
 * sets up the money and gold buttons. Stock, lock and gold price come from ShopRules, while clicks
 * are handed to the shop's Choose. Fill adds click listeners without removing earlier ones, so a
 * row should be filled once.
 */
using System.Globalization;

namespace Deadrows;

/// <summary>Puts an item on its shop row: picture, name, and either out of stock or its two prices.</summary>
public static class ShopRowView
{
    public const float LockedFontSize = 16f;

    public static void Fill(ShopRow shopRow, CampaignShop shop, CampaignModel campaign)
    {
        var item = shopRow.item;
        ShowPicture(shopRow);
        var name = shopRow.Child<Label>("Name");
        if (name is not null) name.Text = item.quantity > 1 ? item.Title + " X " + item.quantity : item.Title;
        if (ShopRules.OutOfStock(item, campaign, shop.playerItemNameList))
        {
            shopRow.Show("Action/OutOfStockText", true);
            return;
        }
        ShowMoneyPrice(shopRow, shop, campaign);
        ShowGoldPrice(shopRow, shop, campaign);
    }

    private static void ShowPicture(ShopRow shopRow)
    {
        var pic = shopRow.Child("Pic")?.Transform;
        if (pic is null) return;
        // Whatever sits first in the picture slot is removed before the item's copy takes its
        // place.
        if (pic.ChildCount > 0) EngineObject.Destroy(pic.GetChild(0).GameObject);
        var picture = shopRow.picture.Transform;
        picture.SetParent(pic, worldPositionStays: false);
        picture.GameObject.SetActive(true);
        // The cast needs the Pic object to have a RectTransform, whose size frames the picture.
        ItemPicture.Frame(picture, ((RectTransform)pic).Size);
    }

    private static void ShowMoneyPrice(ShopRow shopRow, CampaignShop shop, CampaignModel campaign)
    {
        var item = shopRow.item;
        shopRow.Show("Action/MoneyButton", true);
        var button = shopRow.Child<Button>("Action/MoneyButton");
        button?.OnClick.AddListener(() => shop.Choose(shopRow.row, item, item.cost, useGold: false));
        var text = shopRow.Child<Label>("Action/MoneyButton/Text");
        if (text is not null) text.Text = "$" + item.cost.ToString("n0", Localization.Culture);
        // The lock covers only the money button: its price gives way to the unlock day and it
        // stops taking clicks, while the gold button is still set up afterwards.
        if (!ShopRules.Locked(item, campaign.day, shop.dayCheck)) return;
        if (text is not null)
        {
            text.Text = string.Empty;
            text.FontSize = LockedFontSize;
        }
        shopRow.Show("Action/MoneyButton/Image", false);
        shopRow.Show("Action/MoneyButton/Lock", true);
        var unlockDay = shopRow.Child<Label>("Action/MoneyButton/Lock/Day");
        if (unlockDay is not null) unlockDay.Text = Localization.Translate("Day", "Day") + " " + item.buyableAfterDay.ToString(Localization.Culture);
        if (button is not null) button.Interactable = false;
    }

    private static void ShowGoldPrice(ShopRow shopRow, CampaignShop shop, CampaignModel campaign)
    {
        // Stored on the row because the click handler reads it from there when pressed. With a
        // base gold cost of 10 and three days to wait, the price is 10 + 10 * 3 / 2 = 25.
        shopRow.goldCost = ShopRules.GoldCost(shopRow.item, campaign.day, shop.dayCheck);
        shopRow.Show("Action/GoldButton", true);
        shopRow.Child<Button>("Action/GoldButton")?.OnClick.AddListener(() => shop.Choose(shopRow.row, shopRow.item, shopRow.goldCost, useGold: true));
        var text = shopRow.Child<Label>("Action/GoldButton/Text");
        if (text is not null) text.Text = shopRow.goldCost.ToString("n0", Localization.Culture);
    }
}
