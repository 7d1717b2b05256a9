using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>What the day tells the outside: the usage events and the day-end log.</summary>
[Collection(DaySceneCollection.Name)]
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
        if (!isPlayground) Assert.Equal(("4", DO.Campaign.campaignGuid), (usage.Parameters["day"], usage.Parameters["campaign_id"]));
    }

    [Fact]
    public void The_day_log_posts_the_campaign_enciphered_as_its_save_file_in_the_field_data()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var json = JsonRecords.ToJson(DO.Campaign);

        var form = DayLogPoster.Form(json);

        Assert.Equal([DayLogPoster.FieldName], form.Keys);
        Assert.Equal(json, SaveLoad.Decrypt(form["data"]));
        Assert.Equal("/api.php?action=AddLog", DayLogPoster.Path);
    }
}
