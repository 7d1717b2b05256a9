using Deadrows.Platform;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform.Tests.Net;

namespace Deadrows.Game.Tests.Online;

/// <summary>The board on the game-over screen: the gold board for a campaign that used gold, else the income board.</summary>
public sealed class GameOverBoardTests
{
    [Theory]
    [InlineData(0, "income", "Ranking")]
    [InlineData(30, "gold", "Ranking (Gold)")]
    public void Game_over_shows_the_board_of_the_campaigns_kind_and_starts_loading_it(int goldUsed, string type, string heading)
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.day = 5;
            campaign.goldUsed = goldUsed;
        });
        // A service that holds the request: the board is still loading whatever else listens on this machine.
        using var service = new LoopbackServer((_, _, token) => Task.Delay(Timeout.Infinite, token));
        Api.endpoint = service.BaseUrl + "/game/mox/";
        DO.Campaign.playerHealth = 0f;
        day.Runner.RunFrames(2);

        var ranking = day.Game.ranking!;
        Assert.True(ranking.GameObject.ActiveInHierarchy);
        Assert.Equal(type, ranking.type);
        Assert.Equal(heading, ranking.Transform.Find(Ranking.HeadingPath)!.GameObject.GetComponent<Label>()!.Text);
        Assert.True(ranking.loadingView!.ActiveSelf);
    }
}
