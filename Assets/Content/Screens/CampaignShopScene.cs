/*
 * Builds the shop screen and wires it to one CampaignShop component. Register adds the row
 * template next to the scene, since Build loads that template by path when the scene opens. Build
 * sets the component's limits, sounds and template, then BuildTopLine, BuildMessage and
 * BuildRating each create a part and store its controls in the component's fields. The boxes stand
 * on canvases of their own, layered by sorting order: details at 30, rating at 40 and the alert at
 * 60.
 */
namespace Deadrows.Content.Screens;

/// <summary>
/// The shop, "CampaignShop": the buys left today, the list of items with their money and gold prices,
/// the next-day control, and the details and rating boxes over it.
/// </summary>
public sealed class CampaignShopScene : IContentRegistrar
{
    public const string Name = "CampaignShop";

    /// <summary>Buys allowed per day.</summary>
    public const int BuyMax = 3;

    private static UiTheme Theme => ScreenStyle.Theme;

    public void Register(GameRuntime runtime)
    {
        runtime.Resources.Register(ShopRowTemplate.Path, ShopRowTemplate.Build);
        runtime.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var canvas = ScreenParts.Screen("ShopCanvas", "Shop");
        var root = canvas.Transform;
        var shop = canvas.GameObject.AddComponent<CampaignShop>();
        shop.buyMax = BuyMax;
        shop.dayCheck = true;
        shop.itemViewTemplate = Resources.Load(ShopRowTemplate.Path);
        shop.audioSource = ScreenParts.Speaker(canvas.GameObject);
        shop.buyAudio = ScreenSounds.Buy;
        shop.clickAudio = ScreenSounds.Click;
        shop.ratingUrl = Config.urlRating;
        BuildTopLine(root, shop);
        var list = UiFactory.CreateScrollView(root, "ItemList", Vector2.Zero, Theme, 6f);
        list.GetComponent<RectTransform>()!.PlaceTopLeft(40f, 146f, 1200f, 554f);
        // Takes the content inside the scroll view, so that rows added there scroll and are
        // clipped with it.
        shop.itemListView = list.Content!.GameObject;
        shop.alert = ScreenParts.Alert();
        BuildMessage(shop);
        BuildRating(shop);
        // Has to come after BuildTopLine, which creates the finish button used here as the first
        // control.
        FocusScopes.Add(canvas.GameObject, first: shop.finishButton);
    }

    private static void BuildTopLine(Transform root, CampaignShop shop)
    {
        var dialog = UiFactory.CreatePanel(root, "ItemNumberDialog", Vector2.Zero, ScreenStyle.Panel, 2f, Theme.Outline);
        dialog.RectTransform.PlaceTopLeft(40f, 80f, 300f, 52f);
        var layout = dialog.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(20f, 20f, 6f, 6f);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // Makes the width follow the text: 300 is just the starting width, and the fitter replaces
        // it with the label's preferred width plus 20 of padding on either side. The height stays
        // at 52.
        dialog.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        shop.itemNumberTextDialog = layout;
        shop.itemNumberTextView = UiFactory.CreateLabel(dialog.Transform, "Text", string.Empty, Vector2.Zero, 22f, ScreenStyle.Amber, TextAnchor.MiddleLeft);
        shop.itemNumberTextView.Bold = true;
        // Keeps the text on one line; wrapping inside the box would work against a box that takes
        // its width from the text.
        shop.itemNumberTextView.HorizontalOverflow = HorizontalWrapMode.Overflow;
        ScreenParts.Term(root, "DetailsHint", "ShopDetailsHint", 520f, 80f, 440f, 52f, 18f, ScreenStyle.Heading, TextAnchor.MiddleCenter).ForDevice();
        shop.finishButton = ScreenParts.Button(root, "FinishButton", "NextDay", 1000f, 80f, 240f, 52f, accent: true);
    }

    private static void BuildMessage(CampaignShop shop)
    {
        var (canvas, box) = ScreenParts.ModalBox("MessageCanvas", 30, 300f, 110f, 680f, 500f);
        var text = ScreenParts.Text(box.Transform, "Text", 36f, 30f, 608f, 370f, 21f, ScreenStyle.Text, TextAnchor.UpperLeft);
        text.LineSpacing = 1.1f;
        shop.closeMessageButton = ScreenParts.Button(box.Transform, "CloseButton", "Close", 250f, 420f, 180f, 52f, accent: true);
        shop.messageCanvas = canvas.GameObject;
        // Both this box and the rating box pass shop.Back as their way out, so a change to that
        // method affects the two of them.
        FocusScopes.Add(canvas.GameObject, shop.Back, shop.closeMessageButton);
    }

    private static void BuildRating(CampaignShop shop)
    {
        var (canvas, box) = ScreenParts.ModalBox("AskRatingCanvas", 40, 340f, 200f, 600f, 300f);
        var heading = ScreenParts.Term(box.Transform, "Heading", "AskRatingTitle", 30f, 24f, 540f, 50f, 30f, ScreenStyle.Amber, TextAnchor.MiddleCenter);
        heading.Bold = true;
        ScreenParts.Term(box.Transform, "Text", "AskRating", 40f, 84f, 520f, 110f, 21f, ScreenStyle.Text, TextAnchor.MiddleCenter);
        shop.rateButton = ScreenParts.Button(box.Transform, "RateButton", "RateNow", 70f, 216f, 220f, 56f, accent: true);
        shop.laterButton = ScreenParts.Button(box.Transform, "LaterButton", "Later", 310f, 216f, 220f, 56f);
        // This field takes the Canvas component, whereas messageCanvas takes the canvas's game
        // object; the two are not interchangeable.
        shop.askRatingCanvas = canvas;
        // The focus starts on Later, so a quick confirm puts the rating off instead of accepting
        // it.
        FocusScopes.Add(canvas.GameObject, shop.Back, shop.laterButton);
    }
}
