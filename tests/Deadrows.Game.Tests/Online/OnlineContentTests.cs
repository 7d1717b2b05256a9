/*
 * Checks the flag sprites as a set and through the lookup table, then the addresses that
 * OnlineEndpoints derives from Api.endpoint.
 */
using Deadrows.Content.Online;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Online;

/// <summary>The drawn flags the boards use, and where the engine's online clients are pointed at start-up.</summary>
public sealed class OnlineContentTests : HeadlessFixture
{
    [Fact]
    public void At_least_thirty_countries_have_their_own_flag_each_named_by_its_lowercase_code()
    {
        var names = FlagArt.All.Select(sprite => sprite.Name).ToList();

        Assert.True(names.Count >= 30, $"only {names.Count} flags");
        // A code drawn twice would make the distinct count smaller than the full count.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, name => Assert.Matches("^[a-z]{2}$", name));
    }

    [Theory]
    [InlineData("DE", "de")]
    [InlineData("jp", "jp")]
    [InlineData("Gb", "gb")]
    [InlineData("ZZ", "default")]
    [InlineData("", "default")]
    public void The_boards_flag_table_finds_a_code_whatever_its_case_else_the_default_flag(string code, string sprite)
    {
        Assert.Equal(sprite, FlagArt.Create().GetSprite(code)!.Name);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080/game/mox/", "http://127.0.0.1:5080/game/mox/events")]
    [InlineData("https://deadrows.example/game/mox", "https://deadrows.example/game/mox/events")]
    [InlineData("", null)]
    public void Start_up_points_remote_settings_and_usage_events_at_the_games_service(string endpoint, string? sink)
    {
        // The endpoint must be set before Apply reads it. The service address is passed on
        // unchanged, while the event address gets exactly one slash before "events" whether or not
        // the endpoint ends in one. An empty endpoint gives a null sink, not a bare "events".
        Api.endpoint = endpoint;
        OnlineEndpoints.Apply(Runtime);

        Assert.Equal(endpoint, Runtime.Module<OnlineServices>().ServiceUrl);
        Assert.Equal(sink, Runtime.Module<AnalyticsService>().SinkUrl);
    }
}
