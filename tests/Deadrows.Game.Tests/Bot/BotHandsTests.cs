/*
 * Checks BotHands against a real input module in a headless game. Click and Drag queue a gesture
 * that Play steps through frame by frame, recording what the game would read, and the tests then
 * look for the press and release in that record. PointAt, HoldFire and HoldKey act on the
 * simulated input at once, so they need only one frame run afterwards.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>The bot's gestures reach the game as a person's: the pointer glides, a click is a press on one frame and a release on the next.</summary>
public sealed class BotHandsTests : IDisposable
{
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());
    private readonly HeadlessRunner runner;
    private readonly BotHands hands = new();

    public BotHandsTests() => runner = new HeadlessRunner(runtime, Clock.FixedStep);

    public void Dispose() => runtime.Dispose();

    private InputModule Input => runtime.Module<InputModule>();

    /// <summary>Steps the hands frame by frame until they are idle, noting the pointer and the button as the game saw them.</summary>
    private List<(Vector2 Pointer, bool Down, bool Held, bool Up)> Play()
    {
        var seen = new List<(Vector2, bool, bool, bool)>();
        while (hands.IsBusy)
        {
            // The hands move before the frame runs, so each entry shows the input that this very
            // step produced. Play returns only once the hands report idle.
            hands.Step(Input.Simulated);
            runner.RunFrames(1);
            seen.Add((Input.MousePosition, Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        }
        return seen;
    }

    [Fact]
    public void A_click_glides_to_the_point_then_presses_and_releases_there_on_two_frames()
    {
        var target = new Vector2(900f, 100f);

        hands.Click(target);
        var seen = Play();

        var press = seen.FindIndex(frame => frame.Down);
        // Indexes start at 0, so a press at index GlideFrames means exactly that many frames of
        // gliding came before it.
        Assert.Equal(BotHands.GlideFrames, press);
        Assert.All(seen.Take(press), frame => Assert.False(frame.Held));
        // A pointer already at the target on the first frame would have jumped there, not glided.
        Assert.NotEqual(target, seen[0].Pointer);
        Assert.Equal((target, true, true, false), seen[press]);
        Assert.Equal((target, false, false, true), seen[press + 1]);
        // The 2 are the press and release frames; the settling frames follow, during which the
        // hands still count as busy.
        Assert.Equal(BotHands.GlideFrames + 2 + BotHands.SettleFrames, seen.Count);
    }

    [Fact]
    public void A_drag_holds_the_button_from_the_first_point_to_the_last()
    {
        var from = new Vector2(100f, 300f);
        var to = new Vector2(700f, 300f);

        hands.Drag(from, to);
        var seen = Play();

        var press = seen.FindIndex(frame => frame.Down);
        var release = seen.FindIndex(frame => frame.Up);
        Assert.Equal(from, seen[press].Pointer);
        Assert.Equal(to, seen[release].Pointer);
        // Runs from the press up to, but not including, the release frame, on which the button no
        // longer counts as held.
        Assert.All(seen.Skip(press).Take(release - press), frame => Assert.True(frame.Held));
    }

    [Fact]
    public void A_point_off_the_screen_is_kept_on_it_and_letting_go_releases_what_was_held()
    {
        hands.PointAt(Input.Simulated, new Vector2(-50f, 5000f));
        hands.HoldFire(Input.Simulated, true);
        hands.HoldKey(Input.Simulated, Key.W, true);
        runner.RunFrames(1);
        // X is raised from -50 to 0 and Y lowered from 5000 to the last row, Height - 1.
        Assert.Equal((new Vector2(0f, VirtualScreen.Height - 1f), true, true), (Input.MousePosition, Input.GetMouseButton(0), Input.GetKey(Key.W)));

        // One call must let go of both the button and the key, and clear the hands' own FireHeld
        // as well.
        hands.LetGo(Input.Simulated);
        runner.RunFrames(1);

        Assert.Equal((false, false, false), (Input.GetMouseButton(0), Input.GetKey(Key.W), hands.FireHeld));
    }
}
