namespace Deadrows.Content.Screens;

/// <summary>
/// A development scene for a screen that is otherwise up for a moment only (never reached from the menus):
/// "DayLoadingLab" shows the loading display of the campaign's day without loading the day.
/// </summary>
public static class ScreenLabScenes
{
    public const string DayLoading = "DayLoadingLab";

    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(DayLoading, () =>
    {
        var display = EngineObject.Instantiate(Resources.Load(DayLoadingTemplate.Path)
            ?? throw new InvalidOperationException($"The loading lab needs the template '{DayLoadingTemplate.Path}'."));
        var loading = display.GetComponent<LoadCampaignGame>()!;
        loading.Enabled = false;
        loading.dayTextView?.Text = LoadCampaignGame.DayText(DO.Campaign.day);
    });
}
