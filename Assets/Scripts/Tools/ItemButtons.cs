namespace Deadrows;

/// <summary>The item bar's buttons: copies of the button template named after their item, with its picture and count.</summary>
public static class ItemButtons
{
    public const string ImageName = "Image";
    public const string CountName = "Count";
    public const string SpriteName = "Sprite";
    public const string MaskSpriteName = "Mask/Sprite";

    public static GameObject Add(Transform listView, GameObject template, string name, Item item)
    {
        var button = EngineObject.Instantiate(template, listView);
        button.Name = name;
        button.SetActive(true);
        if (button.Transform.Find(ImageName)?.GameObject.GetComponent<Image>() is { } image) image.Sprite = Picture(item);
        return button;
    }

    /// <summary>The sprite of the item's child "Sprite", or of "Mask/Sprite" without one.</summary>
    public static Sprite? Picture(Item item)
    {
        var child = item.Transform.Find(SpriteName) ?? item.Transform.Find(MaskSpriteName);
        return child?.GameObject.GetComponent<SpriteRenderer>()?.Sprite;
    }

    /// <summary>The count under the picture; none hides it.</summary>
    public static void ShowCount(GameObject button, int? count)
    {
        if (button.Transform.Find(CountName)?.GameObject.GetComponent<Label>() is not { } label) return;
        label.Text = count is { } n ? TermText.Number(n) : string.Empty;
    }

    /// <summary>After a campaign placement: the button goes with the last unit, or shows what is left.</summary>
    public static void Recount(Button? button, List<string> owned, string name)
    {
        if (!EngineObject.IsAlive(button)) return;
        var left = owned.Count(n => n == name);
        if (left <= 0) EngineObject.Destroy(button.GameObject);
        else ShowCount(button.GameObject, left);
    }

    /// <summary>The n-th (from 0) button of the bar's page shown, a tool's or a pet's.</summary>
    public static Button? ShownButton(Transform? listView, int index)
    {
        if (listView is null) return null;
        var seen = 0;
        for (var i = 0; i < listView.ChildCount; i++)
        {
            var child = listView.GetChild(i).GameObject;
            if (child.IsDestroyed || !child.ActiveSelf || child.GetComponent<Button>() is not { } button) continue;
            if (seen++ == index) return button;
        }
        return null;
    }
}
