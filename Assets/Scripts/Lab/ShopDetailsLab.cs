namespace Deadrows;

/// <summary>
/// A development stage for looking at the shop's details message: it opens the shop and, staying across
/// the load, shows the details of the named item once its row is there.
/// </summary>
public sealed class ShopDetailsLab : Behaviour
{
    public string itemName = string.Empty;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        Scenes.Load("CampaignShop");
    }

    protected override void Update()
    {
        if (FindObjectOfType<CampaignShop>() is not { } shop || shop.Rows.FirstOrDefault(row => row.item.ItemName == itemName) is not { } row) return;
        shop.ShowItemDetails(row.picture);
        Destroy(GameObject);
    }
}
