/*
 * Checks in both directions that the game and the openssl command line can read each other's
 * records. One test saves a record and has openssl decipher the file; the other has openssl
 * encipher a text, puts the result where the record file belongs and loads it through SaveLoad and
 * DO.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

public sealed class OpenSslInteropTests : DataFolderFixture
{
    private static string[] Decipher => ["enc", "-d", "-aes-256-cbc", "-md", "md5", "-a", "-A", "-pass", "pass:" + SaveLoad.encryptionKey];

    private static string[] Encipher => ["enc", "-aes-256-cbc", "-md", "md5", "-a", "-A", "-salt", "-pass", "pass:" + SaveLoad.encryptionKey];

    [OpenSslTheory]
    [InlineData(DO.PlayerId)]
    [InlineData(DO.CampaignId)]
    [InlineData(DO.PlaygroundId)]
    public void Openssl_deciphers_a_record_the_game_wrote(string id)
    {
        // A letter outside ASCII makes the comparison cover the text encoding as well as the
        // cipher.
        DO.Player.playerName = "Zoë";
        var json = id switch
        {
            DO.PlayerId => JsonRecords.ToJson(DO.Player),
            DO.CampaignId => JsonRecords.ToJson(DO.Campaign),
            _ => JsonRecords.ToJson(DO.Playground),
        };
        SaveLoad.SaveString(id, json);

        var (exitCode, output, error) = OpenSslCommand.Run(Decipher, File.ReadAllText(PathOf(id)));

        Assert.True(exitCode == 0, error);
        Assert.Equal(json, output);
    }

    [OpenSslTheory]
    [InlineData("")]
    [InlineData("{\"day\":14,\"balance\":77,\"availableItems\":[\"Clone\",\"Clone\"],\"playerName\":\"Zoë\"}")]
    [InlineData("{\"day\":2,\"playerName\":\"exactly one block of sixteen bytes... and then some more to need several\"}")]
    public void A_line_openssl_enciphered_loads_in_the_game(string json)
    {
        var (exitCode, line, error) = OpenSslCommand.Run(Encipher, json);
        Assert.True(exitCode == 0, error);
        // With -A openssl writes the Base64 without line breaks, so the line feed that ends a
        // record file is added here.
        File.WriteAllText(PathOf(DO.CampaignId), line + "\n");

        Assert.Equal(json, SaveLoad.LoadString(DO.CampaignId));
        // An empty text is not valid JSON, so the expected values are then those of a new
        // campaign.
        var expected = json.Length == 0 ? new CampaignModel() : JsonRecords.FromJson<CampaignModel>(json)!;
        Assert.Equal((expected.day, expected.balance, expected.playerName), (DO.Campaign.day, DO.Campaign.balance, DO.Campaign.playerName));
        Assert.Equal(expected.availableItems, DO.Campaign.availableItems);
        Assert.Empty(SetAside(DO.CampaignId));
    }
}
