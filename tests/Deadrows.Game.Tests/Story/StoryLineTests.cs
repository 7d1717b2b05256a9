/*
 * Brings a story to a chosen waiting line through RunToLine, then tries one input and watches
 * WaitingLine to see whether the story moved on. Other tests let the player stand unhurt beside
 * the first zombie, or set the health to zero in the middle of a line. Input goes through the
 * static Input.Simulated and takes effect only as the fixture's runner advances frames, so each
 * press needs a frame before its release.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Story;

/// <summary>How a new player gets through the story's lines: what moves a waiting line on, the controls a line teaches, and that reading is safe.</summary>
public sealed class StoryLineTests
{
    private static DayFixture NewCampaign() => new(campaign => campaign.storyDone = 0);

    /// <summary>
    /// The frame between press and release lets the game see the key down, and the last frame lets
    /// it see the key up before the next tap.
    /// </summary>
    private static void Tap(DayFixture day, Key key)
    {
        Input.Simulated.PressKey(key);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(key);
        day.Runner.RunFrames(1);
    }

    private static void ClickStreet(DayFixture day)
    {
        // The middle of the street, clear of every on-screen control.
        Input.Simulated.MovePointer(new Vector2(640f, 470f));
        Input.Simulated.PressButton();
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseButton();
        day.Runner.RunFrames(1);
    }

    /// <summary>Answers every waiting line with Enter and fells the first zombie, until the named line waits.</summary>
    private static StoryTimeline RunToLine(DayFixture day, string line)
    {
        // The driver only looks up the timeline and actors here. Its Play is not called, because
        // that would press Enter on the wanted line too.
        var driver = new StoryDriver(day);
        var timeline = driver.Timeline;
        Assert.True(day.Runner.RunUntil(() =>
        {
            // Checked before anything is answered, so the named line is still waiting when the run
            // stops.
            if (timeline.WaitingLine == line) return true;
            // The zombie is killed directly instead of shot, and only once it is active and alive
            // in its own state, so the story goes on from there.
            if (day.Game.storyState == StoryStates.FirstZombie && driver.Actors.startZombie?.body is { isDead: false } body && driver.Actors.startZombie.GameObject.ActiveSelf) body.Die();
            // An Enter before ShownBeforeContinue would not count, so the tap waits until the line
            // has been up that long.
            if (timeline.IsWaiting && timeline.WaitedFor >= StoryControls.ShownBeforeContinue) Tap(day, Key.Enter);
            return false;
        }, 120f), $"the line {line} comes up");
        return timeline;
    }

    /// <summary>
    /// The 0.3 second rows come too early for any input. At 1.2 seconds a key, the pad or a click
    /// moves the line on, but with a zombie on the street the click no longer does, while Enter
    /// still works.
    /// </summary>
    [Theory]
    [InlineData("Enter", 0.3f, false, false)]
    [InlineData("Space", 0.3f, false, false)]
    [InlineData("Click", 0.3f, false, false)]
    [InlineData("Enter", 1.2f, false, true)]
    [InlineData("Space", 1.2f, false, true)]
    [InlineData("PadA", 1.2f, false, true)]
    [InlineData("Click", 1.2f, false, true)]
    [InlineData("Click", 1.2f, true, false)]
    [InlineData("Enter", 1.2f, true, true)]
    public void A_waiting_line_moves_on_by_a_key_after_a_moment_and_by_a_click_on_the_street_only_while_no_zombie_walks_it(string how, float after, bool zombieOnStreet, bool movesOn)
    {
        using var day = NewCampaign();
        var timeline = RunToLine(day, "PlayerWalk");
        if (zombieOnStreet) EngineObject.FindObjectOfType<Deadrows.Story>()!.startZombie!.GameObject.SetActive(true);
        // RunToLine may return with the line already up for a while, so only the rest is run:
        // after 0.1 seconds of waiting, a 1.2 row runs 1.1 more.
        day.Runner.RunSeconds(after - timeline.WaitedFor);

        switch (how)
        {
            case "Click": ClickStreet(day); break;
            case "PadA":
                Input.Simulated.PressGamepadButton(GamepadButton.A);
                day.Runner.RunFrames(1);
                Input.Simulated.ReleaseGamepadButton(GamepadButton.A);
                day.Runner.RunFrames(1);
                break;
            default: Tap(day, Enum.Parse<Key>(how)); break;
        }

        Assert.Equal(movesOn ? null : "PlayerWalk", timeline.WaitingLine);
        Assert.Equal(!movesOn, timeline.storyDialogueList!.Find("PlayerWalk")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("PlayerWalk", Key.D, 0.9f)]
    [InlineData("PlayerWalk", Key.A, 0.9f)]
    [InlineData("PlayerWalk", Key.S, 0.5f)]
    [InlineData("PlayerRows", Key.W, 0.5f)]
    [InlineData("PlayerRows", Key.S, 0.5f)]
    [InlineData("PlayerKick", Key.Space, 0f)]
    [InlineData("PlayerKick", Key.Q, 0f)]
    [InlineData("PlayerKick", Key.E, 0f)]
    public void A_line_that_teaches_a_control_lets_the_player_use_it_and_moves_on_once_it_is_done(string line, Key key, float hold)
    {
        using var day = NewCampaign();
        var timeline = RunToLine(day, line);
        var player = day.Player;
        var (start, row, weapon) = (player.Transform.Position, player.groundLayer, player.weapon);
        // Three seconds without input show that time alone does not move the line on, so the later
        // change must come from the key.
        day.Runner.RunSeconds(3f);
        Assert.Equal(line, timeline.WaitingLine);

        Input.Simulated.PressKey(key);
        day.Runner.RunFrames(1);
        // A hold of 0 adds no time, which leaves the key down for about the single frame above:
        // enough for a kick or a weapon change, while walking needs longer.
        day.Runner.RunSeconds(hold);
        Input.Simulated.ReleaseKey(key);
        // One check serves all the rows: a move of more than 0.2, another row, another weapon or a
        // running kick each count as acting.
        var acted = (player.Transform.Position - start).Length() > 0.2f || player.groundLayer != row || player.weapon != weapon || player.body!.IsKicking;
        Assert.True(acted, $"{key} did what the line teaches");
        Assert.True(day.Runner.RunUntil(() => timeline.WaitingLine != line, 2f), "the line moves on by itself");
    }

    [Fact]
    public void A_player_who_only_reads_is_never_hurt_by_the_story_zombies()
    {
        using var day = NewCampaign();
        var driver = new StoryDriver(day);
        var health = DO.Campaign.playerHealth;
        var armour = day.Player.body!.armor;
        var touched = false;

        // Lines are answered, but the first zombie is never shot: it walks up to the player and stays.
        day.Runner.RunUntil(() =>
        {
            if (driver.Timeline.IsWaiting && driver.Timeline.WaitedFor >= StoryControls.ShownBeforeContinue) Tap(day, Key.Enter);
            // Contact is recorded as it happens, to prove that the unchanged health was put to the
            // test by a zombie that really arrived.
            touched |= day.Player.zombieContactCount > 0;
            // Returning false keeps the run going for the whole 60 seconds, and its result is not
            // needed.
            return false;
        }, 60f);

        Assert.True(touched, "the first zombie reached the player");
        Assert.Equal(StoryStates.FirstZombie, day.Game.storyState);
        Assert.False(day.Player.isDead);
        Assert.Equal((health, armour), (DO.Campaign.playerHealth, day.Player.body.armor));
    }

    [Fact]
    public void A_player_downed_during_the_story_sees_the_game_over_without_the_story_buttons_or_bubbles()
    {
        using var day = NewCampaign();
        var timeline = RunToLine(day, "PlayerWalk");
        var controls = day.Game.animator!.GameObject.GetComponent<StoryControls>()!;

        // Health is emptied directly, since the story's zombies do not hurt a player who stands
        // still. The seconds after it give the game time to act on the death.
        DO.Campaign.playerHealth = 0f;
        day.Runner.RunSeconds(3f);

        Assert.True(day.Player.isDead);
        Assert.False(controls.skipButton!.ActiveSelf);
        Assert.False(timeline.dialogueButton!.ActiveSelf);
        Assert.All(timeline.storyDialogueList!.Children, bubble => Assert.False(bubble.GameObject.ActiveSelf));
    }
}
