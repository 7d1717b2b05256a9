namespace Deadrows;

/// <summary>The day scene's colours over the first campaign days: dusk on day 0, night from envStyleMaxDay on.</summary>
public static class EnvironmentTint
{
    /// <summary>Tints the light over the street, the sky and the fogs of the day.</summary>
    public static void Apply(CampaignGame game, int campaignDay)
    {
        var t = Progress(game, campaignDay);
        game.envLight?.Tint = game.envLightColor.Evaluate(t);
        game.envSky?.Color = game.envSkyColor.Evaluate(t);
        foreach (var fog in game.envFogs)
            if (EngineObject.IsAlive(fog)) fog.Color = game.envFogColor.Evaluate(t);
    }

    /// <summary>The light over the street on a campaign day, for the world's tint.</summary>
    public static Color Light(CampaignGame game, int campaignDay) => game.envLightColor.Evaluate(Progress(game, campaignDay));

    /// <summary>The colour of lit materials: the light's gradient, four fifths of the way along.</summary>
    public static Color Material(CampaignGame game, int campaignDay) => game.envLightColor.Evaluate(0.8f * Progress(game, campaignDay));

    private static float Progress(CampaignGame game, int campaignDay) => DayRules.EnvironmentProgress(campaignDay, game.envStyleMaxDay);
}
