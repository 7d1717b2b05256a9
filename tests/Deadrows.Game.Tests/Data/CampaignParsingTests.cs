/*
 * Checks that parsing a campaign from JSON is free of side effects: it needs no running game and
 * leaves the stored profile alone. Taking over the profile's identity is a separate step, done by
 * DO.NewCampaign.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

public sealed class CampaignParsingTests : DataFolderFixture
{
    private const string StoredCampaign = "{\"playerGuid\":\"0d1f6c2e-3a4b-4c5d-8e9f-a0b1c2d3e4f5\",\"day\":6,\"balance\":310}";

    [Fact]
    public void A_campaign_text_parses_on_a_thread_where_no_game_runs()
    {
        CampaignModel? parsed = null;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                parsed = JsonRecords.FromJson<CampaignModel>(StoredCampaign);
            }
            catch (Exception exception)
            {
                // An exception that escaped a plain thread would end the whole test process, so it
                // is kept and asserted after Join.
                failure = exception;
            }
        });
        thread.Start();
        thread.Join();

        Assert.Null(failure);
        Assert.Equal(("0d1f6c2e-3a4b-4c5d-8e9f-a0b1c2d3e4f5", 6, 310), (parsed!.playerGuid, parsed.day, parsed.balance));
    }

    [Fact]
    public void Parsing_a_campaign_leaves_a_damaged_profile_where_it_is()
    {
        // A damaged profile acts as a tripwire: had parsing loaded it, the file would have been
        // set aside with a warning.
        File.WriteAllText(PathOf(DO.PlayerId), "damaged profile\n");

        var parsed = JsonRecords.FromJson<CampaignModel>(StoredCampaign);

        Assert.Equal(6, parsed!.day);
        Assert.Equal("damaged profile\n", File.ReadAllText(PathOf(DO.PlayerId)));
        Assert.Empty(SetAside(DO.PlayerId));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_new_campaign_takes_the_identity_of_the_stored_profile()
    {
        // The volume of 0 shows that a stored zero is taken over as a real value and not replaced
        // by a default.
        SaveLoad.SaveString(DO.PlayerId, "{\"playerGuid\":\"11111111-2222-4333-8444-555555555555\",\"playerName\":\"Ada\",\"audioVolume\":0}");

        DO.NewCampaign();

        Assert.Equal(("11111111-2222-4333-8444-555555555555", "Ada", 0f), (DO.Campaign.playerGuid, DO.Campaign.playerName, DO.Campaign.audioVolume));
    }
}
