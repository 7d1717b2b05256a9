namespace Deadrows;

/// <summary>The scenes the day battle leaves for, each with the scene to use when the first is not in this build.</summary>
public static class DayScenes
{
    public const string Campaign = "CampaignGame";
    public const string Playground = "PlaygroundGame";
    public const string Finish = "CampaignFinish";
    public const string Prepare = "CampaignPrepare";
    public const string Main = "Main";

    /// <summary>Fades (black, damping 5) to the first registered scene; false, with a warning, when none is.</summary>
    public static bool FadeTo(params string[] candidates)
    {
        foreach (var scene in candidates)
            if (GameRuntime.Current.Scenes.IsRegistered(scene)) return SceneFade.FadeTo(scene);
        Log.Warning($"None of the scenes {string.Join(", ", candidates)} is in this build; the day scene stays.");
        return false;
    }
}
