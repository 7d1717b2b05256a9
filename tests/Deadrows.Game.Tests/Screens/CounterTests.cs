/*
 * Tests the counting text on a bare canvas with a looping tick sound, without any game screen. The
 * Counter helper builds a count to 100, by default over two seconds, and the tests advance frames
 * and read value, label, sound and end callback.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The counting text on its own: it waits to be started unless told, restarts from 0, and tells its end once.</summary>
public sealed class CounterTests : HeadlessFixture
{
    [Fact]
    public void A_counter_without_count_on_start_waits_to_be_started()
    {
        var counter = Counter(countOnStart: false);

        Runner.RunSeconds(1f);

        Assert.False(counter.IsCounting);
        Assert.Equal(0f, counter.Value);
    }

    [Fact]
    public void Restarting_a_running_count_begins_again_from_zero_with_its_sound_and_ends_once()
    {
        var ends = new List<GameObject?>();
        var counter = Counter(countOnStart: true);
        counter.customCallback.AddListener(data => ends.Add(data.SelectedObject));
        Runner.RunSeconds(1f);
        // Half of the two seconds should give about 50; the range leaves room for frame steps.
        Assert.InRange(counter.Value, 40f, 60f);

        // Silenced first, so that a playing sound afterwards can only come from the restart.
        counter.GetComponent<AudioSource>()!.Stop();
        counter.StartCounter();

        Assert.Equal(0f, counter.Value);
        Assert.Equal("0", counter.GetComponent<Label>()!.Text);
        Assert.True(counter.GetComponent<AudioSource>()!.IsPlaying);
        Runner.RunSeconds(2.1f);
        Assert.Equal("100", counter.GetComponent<Label>()!.Text);
        // Runs on past the end, so a callback raised more than once would show up in the list.
        Runner.RunSeconds(1f);
        Assert.Equal([counter.GameObject], ends);
    }

    [Fact]
    public void A_zero_duration_ends_at_the_first_step()
    {
        // With no duration there is no fraction of time to count by, yet the label must still
        // reach the full number.
        var counter = Counter(countOnStart: true, seconds: 0f);

        Runner.RunFrames(3);

        Assert.False(counter.IsCounting);
        Assert.Equal("100", counter.GetComponent<Label>()!.Text);
    }

    private Counter Counter(bool countOnStart, float seconds = 2f)
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var label = UiFactory.CreateLabel(canvas.Transform, "Count", string.Empty, new Vector2(200f, 80f), 40f, Color.White);
        // Kept inactive while the components are added and the fields set, so the counter does not
        // start with its defaults. Activation comes last, when countOnStart already has its value.
        label.GameObject.SetActive(false);
        var source = label.GameObject.AddComponent<AudioSource>();
        source.Clip = TestObjects.Tone("Tick");
        source.Loop = true;
        var counter = label.GameObject.AddComponent<Counter>();
        counter.number = 100f;
        counter.countInSecond = seconds;
        counter.format = "0";
        counter.countOnStart = countOnStart;
        label.GameObject.SetActive(true);
        return counter;
    }
}
