namespace Deadrows.Content.Screens;

/// <summary>
/// A development scene for a screen that is otherwise up for a moment only (never reached from the menus):
/// "DayLoadingLab" shows the loading display of the campaign's day without loading the day, and
/// "ShopDetailsLab" + an item name the shop with that item's details open, and "DangerLab" a day whose
/// survivor is low on health and held by zombies (the warnings of a coming death).
/// </summary>
public static class ScreenLabScenes
{
    public const string DayLoading = "DayLoadingLab";
    public const string ShopDetails = "ShopDetailsLab";

    /// <summary>One of each kind of details message.</summary>
    private static readonly string[] DetailedItems = ["M686", "Axe", "HazmatSuit", "Turret", "Dog", "FirstAid"];

    public static void Register(GameRuntime runtime)
    {
        runtime.Scenes.Register(DayLoading, DayLoadingDisplay);
        runtime.Scenes.Register(DangerLab.SceneName, () => new GameObject(DangerLab.SceneName).AddComponent<DangerLab>());
        foreach (var itemName in DetailedItems)
            runtime.Scenes.Register(ShopDetails + itemName, () => new GameObject(ShopDetails).AddComponent<ShopDetailsLab>().itemName = itemName);
    }

    private static void DayLoadingDisplay()
    {
        var display = EngineObject.Instantiate(Resources.Load(DayLoadingTemplate.Path)
            ?? throw new InvalidOperationException($"The loading lab needs the template '{DayLoadingTemplate.Path}'."));
        var loading = display.GetComponent<LoadCampaignGame>()!;
        loading.Enabled = false;
        loading.dayTextView?.Text = LoadCampaignGame.DayText(DO.Campaign.day);
    }
}
