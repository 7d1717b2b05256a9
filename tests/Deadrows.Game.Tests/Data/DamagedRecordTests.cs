/*
 * Checks what happens when a stored record cannot be read: the file is moved aside unchanged, a
 * warning is logged and a fresh record takes its place. Records load when a DO property is first
 * read, so each test writes a bad file, reads the property and then looks at the folder.
 * DO.ReLoadCampaign makes the next read go back to disk.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

public sealed class DamagedRecordTests : DataFolderFixture
{
    /// <summary>
    /// The rows fail at different stages: decoding Base64, reading the header, decrypting, parsing
    /// the JSON or mapping it to the model. The first value only labels the row.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not Base64", "{\"day\":4}" },
        { "too short", Convert.ToBase64String("Salted__"u8.ToArray()) },
        { "an empty file", "" },
        { "bad padding", "U2FsdGVkX18AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=" },
        { "a different passphrase", OpenSslSaltedCipher.Encrypt("{\"day\":4}", "not the game's passphrase", new byte[8]) },
        { "JSON that does not parse", OpenSslSaltedCipher.Encrypt("{\"day\":", SaveLoad.encryptionKey) },
        { "JSON of another shape", OpenSslSaltedCipher.Encrypt("[1,2,3]", SaveLoad.encryptionKey) },
        { "a member of the wrong kind", OpenSslSaltedCipher.Encrypt("{\"day\":\"four\"}", SaveLoad.encryptionKey) },
        { "a position that is not an object", OpenSslSaltedCipher.Encrypt("{\"stageItems\":[{\"pos\":[1,2]}]}", SaveLoad.encryptionKey) },
        { "a foreign header", Convert.ToBase64String("Something else entirely"u8.ToArray()) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_campaign_is_set_aside_and_the_game_goes_on_with_a_new_one(string damage, string fileText)
    {
        File.WriteAllText(PathOf(DO.CampaignId), fileText + "\n");

        var campaign = DO.Campaign;

        // Day 1 and balance 1200 are the values of a new campaign, so nothing of the damaged file
        // was used.
        Assert.Equal((1, 1200), (campaign.day, campaign.balance));
        var aside = Assert.Single(SetAside(DO.CampaignId));
        Assert.Equal(fileText + "\n", File.ReadAllText(aside));
        var warning = Assert.Single(Warnings);
        Assert.Contains("Campaign", warning);
        // The log may name the record but must not reveal the passphrase.
        Assert.DoesNotContain(SaveLoad.encryptionKey, warning);
        Assert.True(DO.SaveCampaign(), damage);
        DO.ReLoadCampaign();
        // The same campaignGuid after a reload proves that the new campaign was written and read
        // back; another fresh one would not match.
        Assert.Equal(campaign.campaignGuid, DO.Campaign.campaignGuid);
    }

    [Theory]
    [InlineData(DO.PlayerId)]
    [InlineData(DO.PlaygroundId)]
    public void Every_record_is_set_aside_the_same_way(string id)
    {
        File.WriteAllText(PathOf(id), "%%% damaged %%%\n");

        // Reading the property is what triggers the load. The cast gives the two record types a
        // common type.
        var fresh = id == DO.PlayerId ? (object)DO.Player : DO.Playground;

        Assert.NotNull(fresh);
        Assert.Single(SetAside(id));
        Assert.False(File.Exists(PathOf(id)));
    }

    [Fact]
    public void A_second_damaged_file_never_overwrites_the_first_one_set_aside()
    {
        File.WriteAllText(PathOf(DO.CampaignId), "first damage\n");
        // This read sets the first file aside, which frees the path for the second.
        _ = DO.Campaign;
        File.WriteAllText(PathOf(DO.CampaignId), "second damage\n");
        // Without the reload the campaign already in memory would be returned and the second file
        // never read.
        DO.ReLoadCampaign();
        _ = DO.Campaign;

        // Sorted because the order in which the folder lists the files is not part of the rule.
        var kept = SetAside(DO.CampaignId).Select(File.ReadAllText).Order().ToArray();

        Assert.Equal(["first damage\n", "second damage\n"], kept);
    }

    [Fact]
    public void A_plain_json_record_read_while_encryption_is_on_is_kept_aside_not_lost()
    {
        // Saves in plain JSON, then turns encryption on, so the reload meets a valid record in a
        // form it does not expect.
        SaveLoad.encryption = false;
        DO.Campaign.day = 3;
        DO.SaveCampaign();
        SaveLoad.encryption = true;
        DO.ReLoadCampaign();

        // Day 1 rather than 3 shows that the plain record was not accepted, while the copy set
        // aside still holds day 3.
        Assert.Equal(1, DO.Campaign.day);
        Assert.Contains("\"day\":3", File.ReadAllText(Assert.Single(SetAside(DO.CampaignId))));
    }
}
