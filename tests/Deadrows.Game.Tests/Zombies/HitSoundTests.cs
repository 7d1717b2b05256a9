/*
 * Records the game's mix to a WAV file while a zombie is shot, then measures the peak in the file.
 * Nearly all the work goes into isolating one sound: the other buses are muted and the chest gets
 * a test tone as its hit clip. The world must be disposed before the file is read, so that the
 * recording is complete.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>What a bullet's hit on a body sounds like in the recording of the game's mix.</summary>
public sealed class HitSoundTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-hits-").FullName;

    private string WavPath => Path.Combine(folder, "hit.wav");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false, 2.0)]
    [InlineData(true, 0.0)]
    public void A_plain_muzzle_s_hit_on_a_body_part_sounds_at_twice_the_body_s_volume_and_a_laser_s_is_silent(bool laser, double timesClipPeak)
    {
        float expected;
        using (var world = new ZombieWorld(day: 3, recordAudioPath: WavPath))
        {
            var audio = world.Runtime.Module<AudioModule>();
            // The hit is a tone of its own on a bus nothing else of the fight uses, so only it is heard.
            foreach (var bus in Enum.GetValues<AudioBus>()) audio.SetBusVolume(bus, 0f);
            audio.SetBusVolume(AudioBus.Interface, 1f);
            var zombie = world.Place(ZombieKinds.Walker, 2, 3f);
            world.RunFrames(2);
            var chest = world.Part(zombie, PartNames.Chest);
            var gun = new GameObject("Gun").AddComponent<Weapon>();
            gun.damage = 1f;
            gun.bulletFire = new GameObject("Muzzle").AddComponent<BulletFire>();
            if (laser) gun.bulletFire.laser = new GameObject("Beam").AddComponent<SpriteRenderer>();
            // The tone lasts a quarter of a second at 1000 Hz. Its amplitude of 0.2 leaves room
            // for doubling without clipping.
            var tone = new float[11025];
            for (var i = 0; i < tone.Length; i++) tone[i] = 0.2f * MathF.Sin(2f * MathF.PI * 1000f * i / 44100f);
            var clip = AudioClip.FromFloats("TestHit", tone, 44100).As(new SoundKind("TestHit", AudioBus.Interface));
            chest.hitAudios = [clip];
            // The hit falls half a second into the recording, which is where the measured window
            // begins.
            world.RunSeconds(0.5f);
            expected = (float)(clip.Peak * zombie.body!.audioSource!.Volume * timesClipPeak);

            chest.TakeHit(gun, Vector2.UnitX, chest.Transform.Position);
            world.RunSeconds(0.5f);
        }

        var recorded = WavFile.Read(WavPath);
        Assert.Equal(expected, Peak(recorded, 0.5f, 1.0f), 0.01);
    }

    /// <summary>
    /// Samples are widened to int because Math.Abs overflows on the lowest short. The window is cut
    /// at the end of the clip, and an empty one gives 0.
    /// </summary>
    private static float Peak(AudioClip clip, float from, float to)
    {
        var peak = 0;
        for (var i = (int)(from * clip.SampleRate); i < Math.Min(clip.Samples.Length, (int)(to * clip.SampleRate)); i++) peak = Math.Max(peak, Math.Abs((int)clip.Samples[i]));
        return (float)peak / short.MaxValue;
    }
}
