/*
 * Plays day 1 with the bot at human skill and checks its report, then whether it leaves its place
 * to fetch a golden egg. Both tests begin with StartHuman, which prepares the runtime, the bot and
 * the runner but runs no frame. The caller steps the runner and has to dispose the runtime before
 * the data folder is deleted.
 */
using Deadrows.Content;
using Deadrows.Content.Animals;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>The human-like campaign bot from a fresh data folder: day 1 fought with a person's reaction, aim and hand.</summary>
public sealed class BotHumanDayOneTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-humanbot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A fresh game on the start scene with the human-like bot about to play one campaign day.
    private (GameRuntime Runtime, PlaytestBot Bot, HeadlessRunner Runner) StartHuman(int seed)
    {
        var runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        // The same seed goes to the runtime and to the bot, so a test case fixes the chance in
        // both.
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: 1, BotSkill.Human, BotStory.Skip, seed);
        return (runtime, bot, new HeadlessRunner(runtime, Clock.FixedStep));
    }

    /// <summary>
    /// Two seeds show that the win does not hang on one lucky course of the day.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_human_bot_wins_day_one_through_the_interface_and_reports_it_as_a_human_run(int seed)
    {
        var (runtime, bot, runner) = StartHuman(seed);
        using var _ = runtime;

        runner.RunUntil(() => runtime.QuitRequested, 400f);

        var report = bot.Report;
        Assert.Equal(("human", seed, "days"), (report.Skill, report.Seed, report.StoppedBy));
        var day = Assert.Single(report.Days);
        Assert.Equal((1, BotDayRecord.Won, 6), (day.Day, day.Result, day.Kills));
        Assert.Equal((3, 6), (day.Waves, day.Zombies));
        // The income shown to the player is expected to be twice the income booked for the day.
        Assert.Equal(day.DayIncome * 2, day.IncomeShown);
        Assert.Empty(report.Unrecognised);
    }

    [Fact]
    public void The_human_bot_walks_back_over_a_golden_egg_laid_rows_away_and_takes_its_gold()
    {
        var (runtime, _, runner) = StartHuman(3);
        using var _ = runtime;
        // Waits until the story is over, the player exists and the first wave has been counted,
        // because the egg is placed relative to the player and should be seen during a fight.
        var fighting = runner.RunUntil(() => CampaignGame.Instance is { storyState: 0, player: not null } game && game.waveCount > 0, 120f);
        Assert.True(fighting, "the day never began");
        var player = CampaignGame.Instance!.player!.Transform.Position;
        // Behind the player and across the street: where a fight alone never takes it.
        var across = player.Y > -GroundStrips.Height / 2f ? -4f : 4f;
        // Read before the egg is created, so any rise after this point can be noticed.
        var gold = DO.Player.gold;
        var egg = Resources.Load<GoldenEgg>(AnimalRegistrar.GoldenEggPath)!;
        // The egg goes four rows toward the far side: down for a player in the upper half of the
        // street, up for one in the lower half. That keeps it on the street wherever the player
        // stands.
        EngineObject.Instantiate(egg, player + new Vector2(-2.5f, across * GroundStrips.Spacing), 0f);

        var taken = runner.RunUntil(() => DO.Player.gold > gold, 30f);

        Assert.True(taken, "the egg is still on the street");
        // The exact sum shows that the gold came from one egg, taken once.
        Assert.Equal(gold + PetTable.GoldPerEgg, DO.Player.gold);
    }
}
