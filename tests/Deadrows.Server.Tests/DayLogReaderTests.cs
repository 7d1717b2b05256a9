/*
 * Feeds enciphered records to DayLogReader.Read and checks that it returns either a complete
 * DayLog or null with a reason. Valid records come from DayLogs; Sample makes variations, either
 * by changing the model or by editing its JSON text. Each refused case spoils one thing, so a rule
 * that stops working shows up under its own label.
 */
using Deadrows.Platform;

namespace Deadrows.Server.Tests;

public sealed class DayLogReaderTests
{
    private static readonly string Passphrase = ServiceSettings.BakedPassphrase();

    [Fact]
    public void The_games_own_record_is_read_with_the_members_the_boards_use()
    {
        var campaign = DayLogs.Campaign("Zoë 🧟", day: 12, totalIncome: 1_234_567, goldUsed: 40);

        var log = DayLogReader.Read(DayLogs.Data(campaign), Passphrase, out var problem);

        Assert.True(log is not null, problem);
        // Compares the whole record at once, including the deciphered JSON, which must be kept
        // exactly as it was sent.
        Assert.Equal(new DayLog(campaign.playerGuid, campaign.campaignGuid, "Zoë 🧟", 12, 1_234_567, 40, DayLogs.Json(campaign)), log);
    }

    [Fact]
    public void A_guid_in_capitals_is_the_same_player()
    {
        var campaign = DayLogs.Campaign();
        // Only the JSON text is changed to capitals; the reader is expected to return the
        // lower-case form that the campaign holds.
        var json = DayLogs.Json(campaign).Replace(campaign.playerGuid, campaign.playerGuid.ToUpperInvariant(), StringComparison.Ordinal);

        var log = DayLogReader.Read(DayLogs.Encipher(json), Passphrase, out _);

        Assert.Equal(campaign.playerGuid, log?.PlayerGuid);
    }

    /// <summary>
    /// Edits through Sample cover values the model can hold; text replacement covers those it
    /// cannot, such as a string for the day, a repeated member or 2147483648, one past the largest
    /// int. The replacements look for "day":3, "totalIncome":1500 and the name Ada, which are
    /// defaults of DayLogs.Campaign. If those defaults change, the replacement finds nothing, the
    /// record stays valid and the case fails.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "no data", "" },
        { "not Base64", "not base64 at all!" },
        { "another passphrase", OpenSslSaltedCipher.Encrypt(Sample(), "another passphrase") },
        { "not JSON", DayLogs.Encipher("{\"day\":") },
        { "not an object", DayLogs.Encipher("[1,2,3]") },
        { "null", DayLogs.Encipher("null") },
        { "a member of the wrong kind", DayLogs.Encipher(Sample().Replace("\"day\":3", "\"day\":\"3\"", StringComparison.Ordinal)) },
        { "a member given twice", DayLogs.Encipher(Sample().Replace("{", "{\"playerName\":\"Eve\",", StringComparison.Ordinal)) },
        { "a GUID that is not one", DayLogs.Encipher(Sample(c => c.playerGuid = "12345")) },
        { "no campaign GUID", DayLogs.Encipher(Sample(c => c.campaignGuid = "")) },
        { "an empty name", DayLogs.Encipher(Sample(c => c.playerName = "")) },
        { "a blank name", DayLogs.Encipher(Sample(c => c.playerName = "   ")) },
        { "a name one past the game's length", DayLogs.Encipher(Sample(c => c.playerName = new string('n', DayLogReader.MaxNameLength + 1))) },
        { "a control character in the name", DayLogs.Encipher(Sample(c => c.playerName = "Ada\nBob")) },
        { "a broken surrogate in the name", DayLogs.Encipher(Sample().Replace("\"playerName\":\"Ada\"", "\"playerName\":\"Ada\\ud83e\"", StringComparison.Ordinal)) },
        { "a direction override in the name", DayLogs.Encipher(Sample(c => c.playerName = "Ada\u202Enimda")) },
        { "a zero-width space in the name", DayLogs.Encipher(Sample(c => c.playerName = "Ad\u200Ba")) },
        { "a byte-order mark in the name", DayLogs.Encipher(Sample(c => c.playerName = "\uFEFFAda")) },
        { "fifteen combining marks on one letter", DayLogs.Encipher(Sample(c => c.playerName = "A" + new string('\u0301', 15))) },
        { "four combining marks on one letter", DayLogs.Encipher(Sample(c => c.playerName = "Ba\u0301\u0302\u0303\u0304")) },
        { "a combining mark with no letter", DayLogs.Encipher(Sample(c => c.playerName = "\u0301Ada")) },
        { "a line separator in the name", DayLogs.Encipher(Sample(c => c.playerName = "Ada\u2028Bob")) },
        { "day 0", DayLogs.Encipher(Sample(c => c.day = 0)) },
        { "a day past the cap", DayLogs.Encipher(Sample(c => c.day = DayLogReader.MaxDay + 1)) },
        { "a negative income", DayLogs.Encipher(Sample(c => c.totalIncome = -1)) },
        { "an income past a whole number", DayLogs.Encipher(Sample().Replace("\"totalIncome\":1500", "\"totalIncome\":2147483648", StringComparison.Ordinal)) },
        { "a fractional income", DayLogs.Encipher(Sample().Replace("\"totalIncome\":1500", "\"totalIncome\":1500.5", StringComparison.Ordinal)) },
        { "negative gold", DayLogs.Encipher(Sample(c => c.goldUsed = -5)) },
        { "too long", new string('A', DayLogReader.MaxCipherTextLength + 4) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_log_that_is_not_a_sound_campaign_record_is_refused_with_a_reason(string what, string data)
    {
        var log = DayLogReader.Read(data, Passphrase, out var problem);

        // The label is the failure message, since the enciphered data would not tell which case
        // failed.
        Assert.True(log is null, what);
        Assert.NotEmpty(problem);
        Assert.DoesNotContain(Passphrase, problem);
    }

    /// <summary>
    /// These mark the other side of the name rules: the Vietnamese e and the Thai consonant each
    /// carry two combining marks and pass, while four on one letter are refused.
    /// </summary>
    [Theory]
    [InlineData("Zoë 🧟")]
    [InlineData("Nguye\u0323\u0302n")]
    [InlineData("กี่")]
    [InlineData("❤️ Ana")]
    [InlineData("Søren-Ødegård")]
    public void Names_of_real_scripts_with_their_accents_and_emoji_are_accepted(string name)
    {
        // DayLogs.Log throws with the reader's reason if the name is refused. Equality also shows
        // that the name comes back without being normalised.
        Assert.Equal(name, DayLogs.Log(DayLogs.Campaign(name)).PlayerName);
    }

    /// <summary>
    /// Pairs with the refused name of MaxNameLength + 1 to fix the limit from both sides.
    /// </summary>
    [Fact]
    public void The_longest_name_the_game_takes_is_accepted()
    {
        var name = new string('n', DayLogReader.MaxNameLength);

        Assert.Equal(name, DayLogs.Log(DayLogs.Campaign(name)).PlayerName);
    }

    /// <summary>
    /// With no change given, returns the JSON of a valid record with a new player GUID.
    /// </summary>
    private static string Sample(Action<CampaignModel>? change = null)
    {
        var campaign = DayLogs.Campaign();
        change?.Invoke(campaign);
        return DayLogs.Json(campaign);
    }
}
