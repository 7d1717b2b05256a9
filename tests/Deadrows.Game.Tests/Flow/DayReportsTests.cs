/*
 * Checks the usage events sent when a battle starts, the form that posts the campaign, and the
 * state of the effect pool when a day opens. Events and form are built directly from the records
 * with just a runtime, while the tests of what happens on entering a day load a scene through
 * DayFixture.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>What the day tells the outside: the usage events and the day-end log.</summary>
public sealed class DayReportsTests
{
    [Theory]
    [InlineData(false, GameEvents.CampaignGameStart, new[] { "player_id", "campaign_id", "day" })]
    [InlineData(true, GameEvents.PlaygroundGameStart, new[] { "player_id" })]
    public void A_battle_start_is_reported_under_its_own_modes_name(bool isPlayground, string name, string[] parameters)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        DO.Campaign.day = 4;

        var usage = GameEvents.BattleStart(isPlayground, DO.Player, DO.Campaign);

        Assert.Equal(name, usage.Name);
        Assert.Equal(parameters, usage.Parameters.Keys);
        Assert.Equal(DO.Player.playerGuid, usage.Parameters["player_id"]);
        // The day is sent as text, so the 4 set above comes back as "4".
        if (!isPlayground) Assert.Equal(("4", DO.Campaign.campaignGuid), (usage.Parameters["day"], usage.Parameters["campaign_id"]));
    }

    [Theory]
    [InlineData(DayScenes.Campaign, GameEvents.CampaignGameStart)]
    [InlineData(DayScenes.Playground, GameEvents.PlaygroundGameStart)]
    public void Entering_a_day_scene_records_its_start_with_the_analytics_service(string scene, string name)
    {
        using var day = new DayFixture(scene: scene);

        // Single fails on two events as well as on none, so a start recorded twice is caught. The
        // filter looks only at the ending, which leaves the mode's own name to the next assert.
        var recorded = Assert.Single(day.Runtime.Module<AnalyticsService>().RecordedEvents, e => e.Name.EndsWith("GameStart"));
        Assert.Equal(name, recorded.Name);
        Assert.Equal(DO.Player.playerGuid, recorded.Parameters["player_id"]);
    }

    [Fact]
    public void A_day_scene_starts_with_an_empty_effect_pool()
    {
        // The register callback runs before the scene loads, so the pool already holds a stain
        // when the day starts and the start itself has to empty it.
        using var day = new DayFixture(register: runtime =>
        {
            runtime.Resources.Register("Effects/Stain", () => new GameObject("Stain"));
            SwapPool.Add(runtime.Resources.Load("Effects/Stain")!, Vector2.Zero);
        });

        Assert.Empty(SwapPool.pool);
    }

    [Fact]
    public void The_day_log_posts_the_campaign_enciphered_as_its_save_file_in_the_field_data()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var json = JsonRecords.ToJson(DO.Campaign);

        var form = DayLogPoster.Form(json).ToDictionary();

        Assert.Equal([DayLogPoster.FieldName, DayLogPoster.SecretFieldName], form.Keys);
        // The literal key pins the field's name too, which a comparison with the constants alone
        // would not.
        Assert.Equal(json, SaveLoad.Decrypt(form["data"]));
        Assert.Equal("/api.php?action=AddLog", DayLogPoster.Path);
    }
}
