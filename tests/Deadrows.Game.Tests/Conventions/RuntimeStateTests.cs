using Deadrows.Platform;

namespace Deadrows.Game.Tests.Conventions;

/// <summary>
/// What the game changes while it runs is kept per game runtime: a second game started beside the first
/// (the tests run many at once) starts from the built-in value, whatever the first one changed.
/// </summary>
public sealed class RuntimeStateTests
{
    public static TheoryData<string> Settings() => new(Changes.Keys);

    private static readonly Dictionary<string, (Action Change, Func<object?> Read, object? BuiltIn)> Changes = new()
    {
        ["the more-games link"] = (() => Config.urlMoreGame = "https://games.example/more", () => Config.urlMoreGame, ""),
        ["the service address"] = (() => Api.endpoint = "http://127.0.0.1:1/elsewhere/", () => Api.endpoint, BuildSetting.Read("Deadrows.ApiEndpoint", Api.EndpointVariable)),
        ["the record encipherment"] = (() => SaveLoad.encryption = false, () => SaveLoad.encryption, true),
        ["the save log"] = (() => SaveLoad.debug = true, () => SaveLoad.debug, false),
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_change_in_one_game_is_not_seen_by_the_next(string setting)
    {
        var (change, read, builtIn) = Changes[setting];
        using var first = GameRuntime.Create(RuntimeOptions.ForTests());
        change();
        var changed = read();

        using var second = GameRuntime.Create(RuntimeOptions.ForTests());

        Assert.NotEqual(builtIn, changed);
        Assert.Equal(builtIn, read());
    }

    [Fact]
    public void The_open_menu_belongs_to_its_own_game()
    {
        using var menu = new Menu.MenuHarness();
        menu.Open();
        Assert.NotNull(MainMenu.Instance);

        using var other = GameRuntime.Create(RuntimeOptions.ForTests());

        Assert.Null(MainMenu.Instance);
    }
}
