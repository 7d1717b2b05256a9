/*
 * Posts logs under chosen player GUIDs and install secrets, then checks the answer, the board and
 * the stored rows. The first accepted log that carries a secret binds the player to it, and from
 * then on a log for that GUID needs the same secret. The local PostAsync adds the secret field to
 * the form, which DayLogs.PostAsync does not do. Most cases run on both database kinds, because
 * binding depends on how the store handles concurrent writes.
 */
using System.Net;
using System.Text.Json;
using Deadrows.Platform;

namespace Deadrows.Server.Tests;

/// <summary>A board row can be changed only by the install that made it, and the board gives out nothing to post with.</summary>
public sealed class BoardOwnershipTests
{
    /// <summary>
    /// Two different secrets of 43 characters, a length the service accepts.
    /// </summary>
    private static readonly string SecretA = new('a', 43);
    private static readonly string SecretB = new('b', 43);

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task The_board_names_a_player_by_a_tag_that_is_neither_their_guid_nor_anything_stored(string kind)
    {
        await using var service = await RunningService.StartAsync(kind);
        var campaign = DayLogs.Campaign("Ada", totalIncome: 900);
        await PostAsync(service, campaign, SecretA);

        var board = await service.Client.GetStringAsync("/game/mox/api.php?action=GetRanking&type=income");

        var row = JsonDocument.Parse(board).RootElement.GetProperty("data")[0];
        Assert.Equal(PublicTag.Of(campaign.playerGuid), row.GetProperty("playerTag").GetString());
        Assert.False(row.TryGetProperty("playerGuid", out _));
        Assert.DoesNotContain(campaign.playerGuid, board, StringComparison.OrdinalIgnoreCase);
        // The GUID is also searched for without hyphens, and in either letter case, so a
        // reformatted copy would be caught.
        Assert.DoesNotContain(campaign.playerGuid.Replace("-", "", StringComparison.Ordinal), board, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(InstallSecret.Hash(SecretA), board);
    }

    /// <summary>
    /// A null secret means the form has no secret field. Once bound to SecretA, a player's log is
    /// refused without a secret or with SecretB. A player whose first log had no secret stays
    /// unbound, so a second log is accepted with or without one.
    /// </summary>
    public static TheoryData<string, string?, string?, HttpStatusCode, string> Takeovers => new()
    {
        // kind, the first log's secret, the second log's secret, the second's answer, the name the board shows after it
        { "sqlite", SecretA, null, HttpStatusCode.Forbidden, "Owner" },
        { "postgres", SecretA, null, HttpStatusCode.Forbidden, "Owner" },
        { "sqlite", SecretA, SecretB, HttpStatusCode.Forbidden, "Owner" },
        { "postgres", SecretA, SecretB, HttpStatusCode.Forbidden, "Owner" },
        { "sqlite", SecretA, SecretA, HttpStatusCode.OK, "Second" },
        { "sqlite", null, null, HttpStatusCode.OK, "Second" },
        { "postgres", null, SecretB, HttpStatusCode.OK, "Second" },
    };

    [SkippableTheory]
    [MemberData(nameof(Takeovers))]
    public async Task A_log_under_a_players_guid_changes_their_row_only_with_the_secret_they_are_bound_to(
        string kind, string? first, string? second, HttpStatusCode expected, string shown)
    {
        await using var service = await RunningService.StartAsync(kind);
        // Both logs share this GUID, so the second aims at the row the first one made.
        var player = Guid.NewGuid().ToString("D");
        using var made = await PostAsync(service, DayLogs.Campaign("Owner", day: 3, totalIncome: 1000, playerGuid: player), first);

        using var answer = await PostAsync(service, DayLogs.Campaign("Second", day: 9, totalIncome: 99_999, playerGuid: player), second);

        Assert.Equal(HttpStatusCode.OK, made.StatusCode);
        Assert.Equal(expected, answer.StatusCode);
        var row = Assert.Single(await service.Store.GetRankingAsync(Board.Income));
        Assert.Equal(shown, row.playerName);
        // An accepted second log shows 99,999, not the sum 100,999, so the new total replaces the
        // old one. A refused log leaves 1000 on the board and adds nothing to day_logs.
        Assert.Equal(expected == HttpStatusCode.OK ? 99_999 : 1000, row.totalIncome);
        Assert.Equal(expected == HttpStatusCode.OK ? 2 : 1, await service.Store.CountAsync("day_logs"));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_player_binds_once_even_when_two_installs_post_their_first_logs_at_the_same_moment(string kind)
    {
        await using var service = await RunningService.StartAsync(kind);
        var player = Guid.NewGuid().ToString("D");
        // Eight secrets, from 43 times 'c' to 43 times 'j', each standing for another install.
        var secrets = Enumerable.Range(0, 8).Select(i => new string((char)('c' + i), 43)).ToArray();

        // All eight posts are started before any is awaited, so they compete to bind the same new
        // player. The secret's first character converts to an int, giving incomes from 99 to 106
        // that tell the logs apart.
        var answers = await Task.WhenAll(secrets.Select(secret => PostAsync(service, DayLogs.Campaign("P", totalIncome: secret[0], playerGuid: player), secret)));

        // Exactly one post may win; the losers must leave neither a second player nor a log
        // behind.
        Assert.Equal(1, answers.Count(answer => answer.StatusCode == HttpStatusCode.OK));
        Assert.Equal(1, await service.Store.CountAsync("players"));
        Assert.Equal(1, await service.Store.CountAsync("day_logs"));
    }

    /// <summary>
    /// The first value fails on length. The second is long enough, so its spaces, equals sign and
    /// punctuation are what get it refused.
    /// </summary>
    [Theory]
    [InlineData("too short")]
    [InlineData("a secret with spaces and = padding, long enough to pass the length!")]
    public async Task A_malformed_secret_is_refused_and_nothing_stored(string secret)
    {
        await using var service = await RunningService.StartAsync("sqlite");

        using var answer = await PostAsync(service, DayLogs.Campaign(), secret);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        // Counts cannot be negative, so a sum of zero means both tables are empty.
        Assert.Equal(0, await service.Store.CountAsync("players") + await service.Store.CountAsync("day_logs"));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task The_service_keeps_only_a_hash_of_the_secret(string kind)
    {
        await using var service = await RunningService.StartAsync(kind);
        await PostAsync(service, DayLogs.Campaign(), SecretA);

        // Reads the table through a second connection, past the service's own code. Only one
        // player has been posted, so the scalar can only be that player's hash.
        await using var database = Database.Open(service.Database.Settings);
        await using var connection = await database.OpenAsync(default);
        var stored = await Sql.ScalarAsync(connection, null, "SELECT secret_hash FROM players", default);

        Assert.Equal(InstallSecret.Hash(SecretA), stored);
        Assert.NotEqual(SecretA, stored);
    }

    private static Task<HttpResponseMessage> PostAsync(RunningService service, CampaignModel campaign, string? secret)
    {
        List<KeyValuePair<string, string>> form = [new("data", DayLogs.Data(campaign))];
        // Without a secret the field is left out altogether, not sent empty.
        if (secret is not null) form.Add(new(InstallSecret.FieldName, secret));
        return service.Client.PostAsync("/game/mox//api.php?action=AddLog", new FormUrlEncodedContent(form));
    }
}
