/*
 * Compares the day's sky and light with points on the DayBalance gradients, where 0 is the start
 * of the gradient and 1 its end. One test reads the colours a built day has applied to its sky and
 * camera, the other asks EnvironmentTint directly for chosen days.
 */
using Deadrows.Platform;
using Deadrows.Content.Flow;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The sky and the light over the campaign street darken from dusk on day 1 to night from day 2; the sandbox keeps the dusk.</summary>
public sealed class EnvironmentTintTests
{
    [Theory]
    [InlineData(1, DayScenes.Campaign, 0.5f)]
    [InlineData(2, DayScenes.Campaign, 1f)]
    [InlineData(9, DayScenes.Campaign, 1f)]
    [InlineData(9, DayScenes.Playground, 0f)]
    public void The_sky_and_the_light_over_the_street_take_the_days_colour(int campaignDay, string scene, float progress)
    {
        using var day = new DayFixture(campaign => campaign.day = campaignDay, scene: scene);

        Assert.Equal(DayBalance.SkyColor().Evaluate(progress), day.Game.envSky!.Color);
        // The sandbox still takes its sky from the gradient, at 0, but its light is plain white.
        var expectedLight = scene == DayScenes.Playground ? Color.White : DayBalance.LightColor().Evaluate(progress);
        Assert.Equal(expectedLight, Camera.Main!.Tint);
    }

    [Fact]
    public void The_light_reaches_night_on_day_2_and_lit_materials_stay_a_fifth_short_of_it()
    {
        using var day = new DayFixture();
        var light = DayBalance.LightColor();

        Assert.Equal(light.Evaluate(0.5f), EnvironmentTint.Light(day.Game, 1));
        // Day 30 gives the same end point as day 2, so progress stops at 1; the material on that
        // day stops at 0.8.
        Assert.Equal(light.Evaluate(1f), EnvironmentTint.Light(day.Game, 30));
        Assert.Equal(light.Evaluate(0.8f), EnvironmentTint.Material(day.Game, 30));
    }
}
