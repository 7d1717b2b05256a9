/*
 * Sells catalogue items for the campaign's balance or the player's gold and moves the campaign on
 * to its next day. Awake notes the names already owned, and Start uses them to decide which items
 * get a row. Choose carries out a purchase: it takes payment, applies the item and adds it to
 * dayShoppingItems. FixedUpdate compares that list with buyMax, refreshes the count text and calls
 * Finish when no buys are left; the finish button can call it earlier. Finish runs its work once,
 * guarded by isFinished, and fades to the prepare screen.
 */
using System.Globalization;

namespace Deadrows;

/// <summary>
/// The shop between days: a row per catalogue item with its prices in money and gold, a few buys per day,
/// services that change the player's stats at once, item details, and the way on to the next day.
/// </summary>
public sealed class CampaignShop : Behaviour, ILocalizationParameterProvider
{
    public GameObject? itemListView;
    public GameObject? itemViewTemplate;
    public Alert? alert;
    public GameObject? messageCanvas;
    public Canvas? askRatingCanvas;
    public bool dayCheck = true;
    public bool isFinished;
    public List<string> playerItemNameList = new();
    public AudioClip? buyAudio;
    public AudioSource? audioSource;
    public Label? itemNumberTextView;
    public HorizontalLayoutGroup? itemNumberTextDialog;
    public int buyMax = 3;

    public Button? finishButton;
    public Button? closeMessageButton;
    public Button? rateButton;
    public Button? laterButton;
    public AudioClip? clickAudio;

    /// <summary>The store page the rating prompt opens.</summary>
    public string ratingUrl = string.Empty;

    private readonly List<ShopRow> rows = new();
    /// <summary>
    /// Starts at -1, a count that does not occur while buys remain, so the first FixedUpdate writes
    /// the text.
    /// </summary>
    private int shownLeft = -1;

    public const string ItemNumber = "ITEM_NUMBER";

    public IReadOnlyList<ShopRow> Rows => rows;

    /// <summary>
    /// Supplies the number of buys left to translated texts; null for a name this shop does not
    /// provide.
    /// </summary>
    public string? GetParameterValue(string name) => name == ItemNumber ? shownLeft.ToString(Localization.Culture) : null;

    protected override void OnEnable() => Localization.AddParameterProvider(this);

    protected override void OnDisable() => Localization.RemoveParameterProvider(this);

    protected override void Awake()
    {
        isFinished = false;
        // Taken once, before Start builds the rows, so a purchase made here does not change which
        // rows are offered.
        playerItemNameList = ShopRules.OwnedNames(DO.Campaign);
        finishButton?.OnClick.AddListener(FinishByHand);
        closeMessageButton?.OnClick.AddListener(CloseMessage);
        rateButton?.OnClick.AddListener(() => OpenURL(ratingUrl));
        laterButton?.OnClick.AddListener(CloseRating);
        SetShown(messageCanvas, false);
        if (askRatingCanvas is not null) askRatingCanvas.Enabled = false;
    }

    protected override void Start()
    {
        var campaign = DO.Campaign;
        if (campaign.day > Config.showAskRatingAfterDay && !DO.Player.askRating && askRatingCanvas is not null)
        {
            askRatingCanvas.Enabled = true;
            // Set when the question is shown, not when it is answered, and saved at once, so
            // closing it also counts as asked.
            DO.Player.askRating = true;
            DO.SavePlayer();
        }
        // Items available earliest come first, and the cheaper one first among those of the same
        // day.
        var items = ItemCatalogue.LoadAll().OrderBy(item => item.buyableAfterDay).ThenBy(item => item.cost);
        foreach (var item in items) AddRow(item, campaign);
    }

    protected override void FixedUpdate()
    {
        var left = buyMax - DO.Campaign.dayShoppingItems.Count;
        if (left != shownLeft) ShowBuysLeft(left);
        // A campaign loaded with its buys already used up finishes here too, without a click.
        if (left <= 0 && !isFinished) Finish();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
    }

    /// <summary>Escape and the pad's B: close the alert, the message or the rating question on top.</summary>
    public void Back()
    {
        // One press closes only the topmost layer that is open.
        if (alert?.canvas is { Enabled: true }) alert.Close();
        else if (IsShown(messageCanvas)) CloseMessage();
        else if (askRatingCanvas is { Enabled: true }) CloseRating();
    }

    public void Choose(GameObject row, Item item, int cost, bool useGold)
    {
        var campaign = DO.Campaign;
        // FixedUpdate ends the shopping a little after the last buy, so a further click could
        // still arrive; the limit is checked here as well.
        if (campaign.dayShoppingItems.Count >= buyMax) return;
        // Payment comes before any effect: a refused one leaves the item, the row and the day's
        // buys untouched.
        if (!Pay(cost, useGold)) return;
        ShopRules.Apply(item, campaign);
        var shopRow = rows.Find(candidate => candidate.row == row);
        shopRow?.Show("Action/MoneyButton", false);
        shopRow?.Show("Action/GoldButton", false);
        shopRow?.Show("Action/BoughtText", true);
        audioSource?.PlayOneShot(buyAudio);
        campaign.dayShoppingItems.Add(item.ItemName);
        // Balance and the day's buys are in the campaign record, gold and reached items in the
        // player record, so a purchase needs both saves.
        DO.SaveCampaign();
        if (!DO.Player.reachedItems.Contains(item.ItemName)) DO.Player.reachedItems.Add(item.ItemName);
        DO.SavePlayer();
        Analytics.CustomEvent("CampaignBuy", new Dictionary<string, object?> { ["item"] = item.ItemName });
    }

    public void ShowItemDetails(Item item)
    {
        audioSource?.PlayOneShot(clickAudio);
        ShowMessage(ItemDetails.Text(item));
    }

    public void ShowMessage(string text)
    {
        var label = messageCanvas?.Transform.FindDeep("Text")?.GetComponent<Label>();
        if (label is not null) label.Text = text;
        SetShown(messageCanvas, true);
    }

    public void Finish()
    {
        if (isFinished) return;
        // Set before anything else, because FixedUpdate and the button can both call this again
        // during the fade; a second run would skip a day.
        isFinished = true;
        var campaign = DO.Campaign;
        campaign.day += 1;
        // With the shopping flag set as well, this pair of values is what
        // PlaygroundSetting.GotoCampaign reads as the prepare screen.
        campaign.dayFinish = false;
        campaign.dayShoppingFinish = true;
        DO.SaveCampaign();
        DO.SavePlayer();
        Next();
    }

    public void Next() => SceneFade.FadeTo("CampaignPrepare");

    private void FinishByHand()
    {
        if (!isFinished) audioSource?.PlayOneShot(clickAudio);
        Finish();
    }

    public void OpenURL(string url)
    {
        audioSource?.PlayOneShot(clickAudio);
        Browser.Open(url);
    }

    private bool Pay(int cost, bool useGold)
    {
        if (useGold)
        {
            // An exact amount is enough: 50 gold pays a cost of 50 and leaves 0. Nothing is
            // deducted on refusal.
            if (DO.Player.gold < cost) return Refuse("NotEnoughGold");
            DO.Player.gold -= cost;
            DO.Campaign.goldUsed += cost;
            return true;
        }
        if (DO.Campaign.balance < cost) return Refuse("NotEnoughMoney");
        DO.Campaign.balance -= cost;
        return true;
    }

    private bool Refuse(string term)
    {
        // Returns false in each case, so Pay can show the alert and fail in one statement.
        alert?.Show(Localization.Translate(term, term));
        return false;
    }

    private void AddRow(Item item, CampaignModel campaign)
    {
        if (!item.showable || itemViewTemplate is null || itemListView is null) return;
        if (!ShopRules.Offered(item, playerItemNameList)) return;
        // A hidden copy of the item goes with the row and supplies the details when the row is
        // clicked.
        var picture = Instantiate(item);
        picture.GameObject.SetActive(false);
        var row = Instantiate(itemViewTemplate, itemListView.Transform);
        row.Name = item.ItemName;
        var shopRow = new ShopRow(item, picture, row);
        rows.Add(shopRow);
        row.GetComponent<Button>()?.OnClick.AddListener(() => ShowItemDetails(picture));
        // Compared with the day before Finish raises it: an item with buyableAfterDay 3 is marked
        // new in the shop of day 3.
        shopRow.Show("New", item.buyableAfterDay == campaign.day);
        ShopRowView.Fill(shopRow, this, campaign);
    }

    private void ShowBuysLeft(int left)
    {
        // Set before translating, so a text that asks for ITEM_NUMBER gets the new count.
        shownLeft = left;
        // The first match wins. With buyMax 3, the counts 3, 2, 1 and 0 give Start, Loop, Last and
        // End; with buyMax 1, a count of 1 gives Start, not Last.
        var term = left == buyMax ? "ShopMessageStart" : left == 1 ? "ShopMessageLast" : left == 0 ? "ShopMessageEnd" : "ShopMessageLoop";
        if (itemNumberTextView is not null)
            itemNumberTextView.Text = Localization.Translate(term, term);
        if (itemNumberTextDialog is null) return;
        // Switched off and on so that the group lays its children out again around the changed
        // text.
        itemNumberTextDialog.Enabled = false;
        itemNumberTextDialog.Enabled = true;
    }

    private void CloseMessage()
    {
        audioSource?.PlayOneShot(clickAudio);
        SetShown(messageCanvas, false);
    }

    private void CloseRating()
    {
        audioSource?.PlayOneShot(clickAudio);
        if (askRatingCanvas is not null) askRatingCanvas.Enabled = false;
    }

    private static bool IsShown(GameObject? canvasObject) => canvasObject?.GetComponent<Canvas>() is { Enabled: true };

    private static void SetShown(GameObject? canvasObject, bool shown)
    {
        // Switches the canvas component and leaves the object active; IsShown reads the same flag.
        // An object without a canvas is ignored here and counts as hidden there.
        if (canvasObject?.GetComponent<Canvas>() is { } canvas) canvas.Enabled = shown;
    }
}
