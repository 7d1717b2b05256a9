using Deadrows.Game.Tests.Flow;
using Deadrows.Game.Tests.Tools;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>A thrown phone lying on the street: the bot walks over it in the rest, so its button is back for the next wave.</summary>
public sealed class BotPhoneTests
{
    [Theory]
    [InlineData(-3f, 2)]
    [InlineData(4f, 8)]
    public void In_a_rest_the_bot_walks_over_the_lying_phone_and_takes_it_back(float walkAway, int strip)
    {
        using var day = ToolBench.Day(ToolNames.CellPhone);
        ToolBench.Choose(day, ToolNames.CellPhone);
        ToolBench.Confirm(day);
        var phone = Assert.Single(EngineObject.FindObjectsOfType<CellPhone>(), p => !p.IsDestroyed);
        day.Runner.RunSeconds(2f);
        var player = day.Player;
        player.Transform.Position = new Vector2(phone.Transform.Position.X + walkAway, GroundStrips.LocalY(strip));
        day.Game.isWaveCleared = true;
        day.Game.nextWaveTime = Time.Current + 60f;
        PlaytestBot.Start(day.Runtime, BotMode.Campaign, daysLimit: 1);

        Assert.True(day.Runner.RunUntil(() => phone.IsDestroyed, 30f), $"the phone still lies at {phone.Transform.Position}, the bot at {player.Transform.Position}");

        Assert.True(ToolBench.Button(day, ToolNames.CellPhone)!.Interactable);
    }
}
