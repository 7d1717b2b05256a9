namespace Deadrows;

/// <summary>The paused day's list of guns for a new turret: a button per gun, and a cancel that drops the turret.</summary>
public sealed class TurretGunList : Behaviour
{
    public const string TitleName = "Title";

    public Transform? itemListView;

    /// <summary>One gun's button, with a child text "Title".</summary>
    public GameObject? buttonTemplate;

    public Button? cancelButton;

    /// <summary>Escape in the day: cancels the placing turret whose gun list is open; false when no list is.</summary>
    public static bool CancelOpenList(Player? player)
    {
        if (player?.placingTool?.GetComponent<Turret>() is not { } turret || !IsAlive(turret.itemListCanvas)) return false;
        turret.tool?.Cancel();
        return true;
    }

    public void Open(Turret turret, List<Item> guns)
    {
        if (itemListView is null || buttonTemplate is null) return;
        foreach (var item in guns)
        {
            var button = Instantiate(buttonTemplate, itemListView);
            button.Name = item.Name;
            button.SetActive(true);
            if (button.Transform.Find(TitleName)?.GameObject.GetComponent<Label>() is { } title) title.Text = item.title ?? item.Name;
            button.GetComponent<Button>()?.OnClick.AddListener(() =>
            {
                if (TurretGuns.Copy(item) is { } gun) turret.AddWeapon(gun);
            });
        }
        cancelButton?.OnClick.AddListener(() => turret.tool?.Cancel());
    }
}
