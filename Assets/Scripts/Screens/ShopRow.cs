namespace Deadrows;

/// <summary>One row of the shop while the screen lives: its catalogue item, picture copy, object and gold price.</summary>
public sealed class ShopRow
{
    public ShopRow(Item item, Item picture, GameObject row)
    {
        this.item = item;
        this.picture = picture;
        this.row = row;
    }

    public readonly Item item;
    public readonly Item picture;
    public readonly GameObject row;
    public int goldCost;

    public GameObject? Child(string path) => row.Transform.Find(path)?.GameObject;

    public T? Child<T>(string path) where T : class => Child(path)?.GetComponent<T>();

    public void Show(string path, bool shown) => Child(path)?.SetActive(shown);
}
