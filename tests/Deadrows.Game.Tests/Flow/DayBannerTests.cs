/*
 * Plays a day whose walkers are killed as they appear, and samples the three banners inside the
 * condition that FightUntil keeps asking. Findings gather in lists and are asserted after the run,
 * so a failure can show the times and the order of the banners.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The day's banners as a player sees them: one at a time, and the cleared-wave note never over the wave box.</summary>
public sealed class DayBannerTests
{
    private static readonly string[] Banners = ["DayBanner", "WaveBanner", "RestBanner"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Through_the_first_waves_one_banner_shows_at_a_time_and_the_cleared_note_stays_below_the_wave_box(int day)
    {
        using var fixture = new DayFixture(campaign => campaign.day = day, DayFixture.WithWalker);
        // Measured once, before the fight, so the test relies on the wave box staying where it is.
        var waveBox = Rect("WaveChip");
        var seen = new List<string>();
        var overlaps = new List<string>();

        fixture.FightUntil(() =>
        {
            var shown = Banners.Where(name => GameObject.Find(name) is { ActiveInHierarchy: true }).ToList();
            var at = $"{Time.Current:0.00}s {string.Join("+", shown)}";
            if (shown.Count > 1) overlaps.Add(at);
            if (shown.Contains("RestBanner") && Rect("RestBanner").Intersect(waveBox) is { Width: > 0f, Height: > 0f }) overlaps.Add(at + " over the wave box");
            // Notes only a change of banner. Checks with no banner are skipped, so one that
            // returns after a gap is not listed twice in a row.
            if (shown.Count > 0 && (seen.Count == 0 || seen[^1] != string.Join("+", shown))) seen.Add(string.Join("+", shown));
            return fixture.Game.waveCount >= 3;
        }, 90f);

        Assert.True(overlaps.Count == 0, "banners over one another: " + string.Join(", ", overlaps.Take(5)) + " | shown in turn: " + string.Join(" > ", seen));
        // Without these two checks, a run that showed no banner would pass.
        Assert.Contains("RestBanner", seen);
        Assert.Contains("WaveBanner", seen);
    }

    private static Rect Rect(string name)
    {
        GameRuntime.Current.Module<UiModule>().Refresh();
        return ((RectTransform)GameObject.Find(name)!.Transform).WorldRect();
    }
}
