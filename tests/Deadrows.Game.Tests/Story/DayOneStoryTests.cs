/*
 * Runs the opening story of a campaign whose storyDone is 0 and checks its course, its skip
 * question and the handover to normal play. StoryDriver gives access to the timeline and the
 * actors, and its Play carries the story past lines that wait for the player. Progress is followed
 * through storyState on the game object. Finishing or skipping sets storyDone to 1 and brings in a
 * new CampaignGame, so tests hold on to the first one and wait until Instance is a different
 * object.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Story;

/// <summary>A new campaign's first day opens with its story, played to its end, after which the ordinary day 1 begins.</summary>
public sealed class DayOneStoryTests
{
    private static DayFixture NewCampaign() => new(campaign => campaign.storyDone = 0);

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    public void The_skip_button_keeps_clear_of_the_top_bar_at_every_interface_scale(float scale)
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.storyDone = 0;
            AccessibilityPreferences.SetInterfaceScale(scale);
        }, register: DayFixture.WithoutRealKinds);
        day.Runner.RunFrames(2);
        day.Runtime.Module<UiModule>().Refresh();

        var skip = ScreenRect(Content.Story.StoryScreen.SkipButtonName);
        Assert.True(GameObject.Find(Content.Story.StoryScreen.SkipButtonName)!.ActiveInHierarchy, "the story shows its skip button");
        // Shows that the scale has taken hold, 75 px at 1.25 for example, since the clearance
        // checks below would mean little at the ordinary size.
        Assert.Equal(60f * scale, ScreenRect("PauseButton").Width, 1);
        Assert.True(skip.XMax <= 1280f && skip.YMin >= 0f, $"skip {skip} is on screen");
        foreach (var name in new[] { "DayChip", "Vitals", "WaveChip", "PauseButton" })
        {
            var chip = ScreenRect(name);
            // The overlap is judged by its area, so rectangles that merely share an edge count as
            // clear.
            Assert.True(skip.Intersect(chip).Width * skip.Intersect(chip).Height == 0f, $"skip {skip} keeps clear of {name} {chip}");
        }
    }

    private static Rect ScreenRect(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect();

    [Fact]
    public void A_fresh_campaign_plays_the_story_to_its_end_and_then_the_ordinary_day_one()
    {
        using var day = NewCampaign();
        var storyGame = day.Game;
        var driver = new StoryDriver(day);
        Assert.True(storyGame.storyState > 0);
        var seenStates = new HashSet<int>();
        var speakers = new Dictionary<string, string?>();

        Assert.True(day.Runner.RunUntil(() =>
        {
            // Recording stops once the game is replaced, because the new day has its own state and
            // the driver's timeline belongs to the old one.
            if (CampaignGame.Instance == storyGame)
            {
                seenStates.Add(storyGame.storyState);
                // Each visible bubble is noted by name with the tag of whoever it is anchored to.
                // A later frame overwrites an earlier one, so the count below is of different
                // bubbles, not of frames.
                foreach (var bubble in driver.Timeline.storyDialogueList!.Children)
                    if (bubble.GameObject.ActiveSelf) speakers[bubble.GameObject.Name] = bubble.GameObject.GetComponent<WorldAnchor>()!.Target?.GameObject.Tag;
            }
            driver.Play();
            return CampaignGame.Instance is { } game && game != storyGame && game.waveCount == 1;
        }, 240f), $"the story ends and the day starts again; states seen: {string.Join(",", seenStates.Order())}");

        // These states must all turn up, and further ones are allowed.
        Assert.Superset(new HashSet<int> { 1, 2, 3, 100, 101, 102, 103, 200, 201 }, seenStates);
        Assert.Equal(12, speakers.Count);
        // Bubbles whose name starts with "Driver" must hang on the driver, and the rest on the
        // player.
        Assert.All(speakers, line => Assert.Equal(line.Key.StartsWith("Driver") ? Tags.Driver : Tags.Player, line.Value));
        var ordinary = CampaignGame.Instance!;
        Assert.Equal((0, 1, 1), (ordinary.storyState, DO.Campaign.storyDone, ordinary.day));
        // The saved text is checked as well as the campaign in memory, so the story would not play
        // again after a restart.
        Assert.Contains("\"storyDone\":1", SaveLoad.LoadString(DO.CampaignId));
        Assert.Null(EngineObject.FindObjectOfType<Deadrows.Story>());
        Assert.True(day.Runner.RunUntil(() => ordinary.zombies.Count > 0, 5f), "the first wave comes in");
    }

    [Fact]
    public void During_the_story_the_day_keys_do_nothing_and_no_wave_starts()
    {
        using var day = NewCampaign();
        var game = day.Game;
        var player = day.Player;
        // The story may stop at a waiting line before it reaches state 2. The first wait then
        // gives up after ten seconds, and the second half accepts that a line is waiting.
        Assert.True(day.Runner.RunUntil(() => game.storyState == 2, 10f) || new StoryDriver(day).Timeline.IsWaiting);
        var driver = new StoryDriver(day);
        day.Runner.RunUntil(() =>
        {
            if (driver.Timeline.IsWaiting) driver.Play();
            // State 2 alone is not enough: the keys have to be tried while no line is waiting,
            // when the player could otherwise act.
            return game.storyState == 2 && !driver.Timeline.IsWaiting;
        }, 10f);
        var weapon = player.weapon;
        var controls = game.controllerCanvas!.ActiveSelf;

        foreach (var key in new[] { Key.Q, Key.E, Key.F, Key.R, Key.C, Key.Space })
        {
            Input.Simulated.PressKey(key);
            day.Runner.RunFrames(1);
            Input.Simulated.ReleaseKey(key);
            day.Runner.RunFrames(1);
        }
        // Gives a wave time to start, so the zero counts below mean more than that it was too
        // early.
        day.Runner.RunSeconds(3f);

        Assert.Same(weapon, player.weapon);
        Assert.Equal(controls, game.controllerCanvas.ActiveSelf);
        Assert.False(player.body!.IsKicking);
        Assert.Equal(0, player.kickCount);
        Assert.Equal((0, 0, 0), (game.waveCount, game.zombieTotal, game.zombieCount));
        Assert.Equal(2, game.storyState);
    }

    [Fact]
    public void A_waiting_line_stops_the_timeline_until_continued_and_continuing_hides_every_bubble()
    {
        using var day = NewCampaign();
        var driver = new StoryDriver(day);
        var timeline = driver.Timeline;
        Assert.True(day.Runner.RunUntil(() => timeline.IsWaiting, 10f), "the first line waits");
        var bubbles = timeline.storyDialogueList!.Children;
        Assert.Equal(["PlayerWalk"], bubbles.Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.Name));
        var state = day.Game.storyState;
        Assert.Equal(driver.Actors.storyCam!.Position.X, Camera.Main!.Transform.Position.X, 0.5f);
        Assert.True(day.Player.Transform.Position.X >= Deadrows.Story.WalkInToX, "the player has walked in");

        // Five seconds without input show that a waiting line does not time out; the disabled
        // animator is what holds the timeline still.
        day.Runner.RunSeconds(5f);
        Assert.True(timeline.IsWaiting);
        Assert.Equal(state, day.Game.storyState);
        Assert.False(day.Game.animator!.Enabled);

        new Settings.SimulatedClicks(day.Runtime, day.Runner).Click(timeline.dialogueButton!);
        Assert.False(timeline.IsWaiting);
        // Hiding is checked before any further frames are asked for, so the click itself must have
        // cleared the bubbles.
        Assert.All(bubbles, bubble => Assert.False(bubble.GameObject.ActiveSelf));
        Assert.True(day.Runner.RunUntil(() => day.Game.storyState == 2, 2f), "the timeline goes on");
    }

    [Fact]
    public void The_first_zombies_death_moves_the_story_from_2_to_3()
    {
        using var day = NewCampaign();
        var driver = new StoryDriver(day);
        Assert.True(day.Runner.RunUntil(() =>
        {
            if (driver.Timeline.IsWaiting) driver.Play();
            return day.Game.storyState == 2;
        }, 10f));
        // With the zombie alive, time alone must not move the story on, which leaves its death as
        // the cause of the change below.
        day.Runner.RunSeconds(2f);
        Assert.Equal(2, day.Game.storyState);

        driver.Actors.startZombie!.body!.Die();
        day.Runner.RunFrames(2);

        Assert.Equal(3, day.Game.storyState);
    }

    [Fact]
    public void The_pad_s_back_asks_to_skip_b_keeps_watching_and_a_on_the_focused_answer_skips()
    {
        using var day = NewCampaign();
        var storyGame = day.Game;
        var controls = storyGame.animator!.GameObject.GetComponent<StoryControls>()!;
        var pad = new Settings.SimulatedPad(day.Runtime, day.Runner);
        day.Runner.RunSeconds(1f);
        void Pad(GamepadButton button) => pad.Press(button);

        Pad(GamepadButton.Back);
        Assert.True(controls.skipPanel!.ActiveSelf);
        // "Yes" has the focus as soon as the question opens, so the later press of A answers it
        // without any movement on the pad.
        Assert.Equal("Yes", pad.Focused);
        Pad(GamepadButton.B);
        Assert.False(controls.skipPanel.ActiveSelf);
        // Declining must not mark the story as done.
        Assert.Equal(0, DO.Campaign.storyDone);

        Pad(GamepadButton.Back);
        Pad(GamepadButton.A);

        Assert.Equal(1, DO.Campaign.storyDone);
    }

    [Fact]
    public void Escape_asks_to_skip_and_skipping_ends_the_story_as_its_end_does()
    {
        using var day = NewCampaign();
        var storyGame = day.Game;
        var controls = storyGame.animator!.GameObject.GetComponent<StoryControls>()!;
        day.Runner.RunSeconds(1f);

        Input.Simulated.PressKey(Key.Escape);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(Key.Escape);
        day.Runner.RunFrames(1);
        Assert.True(controls.skipPanel!.ActiveSelf);
        // During the story Escape brings up the skip question in place of the pause screen.
        Assert.False(storyGame.IsPaused);

        new Settings.SimulatedClicks(day.Runtime, day.Runner).Click(controls.skipPanel.Transform.Find("Box/Yes")!.GameObject);

        Assert.Equal(1, DO.Campaign.storyDone);
        Assert.True(day.Runner.RunUntil(() => CampaignGame.Instance is { } game && game != storyGame && game.waveCount == 1, 5f));
        Assert.Equal(0, CampaignGame.Instance!.storyState);
        // Exactly one such mine must exist, so a second one from a day set up twice would fail
        // here.
        var mine = Assert.Single(EngineObject.FindObjectsOfType<Tool>(), tool => tool.GameObject.Name.StartsWith("ClaymoreMine"));
        Assert.True(mine.Transform.Position.X > CampaignGame.Instance.player!.Transform.Position.X, "the day's first mine stands ahead of the player");
    }
}
