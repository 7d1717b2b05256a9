/*
 * Checks the sound of a day in two ways: by the state of the music while waves are fought, and by
 * the samples of a recorded run. The first test reads the intensity and layer volumes inside the
 * run's stop condition, which also clears the waves, so the day moves on while it is measured. The
 * second records 30 seconds to a WAV file in a temporary folder and searches it for silence after
 * the day has been disposed.
 */
using Deadrows.Content.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>What a day sounds like under the fight: the music follows the waves, and the street is never silent.</summary>
public sealed class BattleSoundTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-battle-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_battle_music_rests_between_waves_fights_in_them_and_brings_in_its_last_layer_for_the_final_wave()
    {
        using var day = new DayFixture(register: DayFixture.WithWalker);
        var music = GameObject.Find(BattleSound.MusicObjectName)!.GetComponent<BattleMusic>()!;
        var heard = new List<BattleIntensity>();
        // Keeps the highest volume of each layer within each intensity, so a layer that is still
        // fading in when the intensity changes is judged by the level it reaches.
        var loudest = new Dictionary<(BattleIntensity, string), float>();

        // The player holds each wave off for a few seconds before clearing it, as a fight goes.
        Assert.True(day.Runner.RunUntil(() =>
        {
            if (Time.Current - day.Game.waveStartTime > 5f)
                foreach (var walker in day.Walkers())
                    if (!walker.IsDestroyed && !walker.body!.isDead) walker.Kill();
            var intensity = music.Intensity;
            // Added only when it differs from the last one, which turns repeated readings into a
            // list of changes.
            if (heard.Count == 0 || heard[^1] != intensity) heard.Add(intensity);
            foreach (var (name, layer) in new[] { ("rest", music.rest!), ("fight", music.fight!), ("final", music.final!) })
                loudest[(intensity, name)] = MathF.Max(loudest.GetValueOrDefault((intensity, name)), layer.Volume);
            return day.Game.finished;
        }, 150f), "the day is won");

        // Three waves with a rest after each of the first two. The third counts as Final and not
        // as Fight.
        Assert.Equal([BattleIntensity.Fight, BattleIntensity.Rest, BattleIntensity.Fight, BattleIntensity.Rest, BattleIntensity.Final], heard);
        Assert.True(loudest[(BattleIntensity.Rest, "rest")] > 0.3f, "the bed plays between waves");
        Assert.True(loudest[(BattleIntensity.Fight, "fight")] > 0.3f, "the drums come in with a wave");
        Assert.Equal(0f, loudest[(BattleIntensity.Fight, "final")]);
        Assert.True(loudest[(BattleIntensity.Final, "final")] > 0.2f, "the last wave's layer comes in");
        Assert.All(new[] { music.rest!, music.fight!, music.final! }, layer => Assert.True(layer.IsPlaying && layer.Loop));
    }

    [Theory]
    [InlineData(DayScenes.Campaign)]
    [InlineData(DayScenes.Playground)]
    public void A_day_is_never_digitally_silent_for_a_second(string scene)
    {
        var path = Path.Combine(folder, scene + ".wav");
        using (var day = new DayFixture(register: DayFixture.WithWalker, scene: scene, options: RuntimeOptions.ForTests(3) with { RecordAudioPath = path }))
            day.Runner.RunSeconds(30f);

        var recording = WavFile.Read(path);
        // The window is as many samples as the sample rate and moves on by a quarter of itself.
        // Windows laid end to end could each catch a little sound at the edges of a long gap, but
        // the overlap finds any silence of 1.25 windows or more.
        var window = recording.SampleRate;
        // From the first second on: the bed starts with the day.
        for (var start = window; start + window <= recording.Samples.Length; start += window / 4)
        {
            var loudest = 0;
            // Widening to int first keeps Math.Abs from overflowing on -32768, which has no
            // positive counterpart in 16 bits.
            for (var i = start; i < start + window; i++) loudest = Math.Max(loudest, Math.Abs((int)recording.Samples[i]));
            Assert.True(loudest > 0, $"silent from {start / (float)window:0.00} s");
        }
    }
}
