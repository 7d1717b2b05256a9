/*
 * Checks that a camera shake reaches all cameras, dies out by itself, ignores the time scale and
 * leaves the game's random numbers alone. The first two tests start a shake through CameraShake
 * and read ShakeOffset as frames pass. The last compares two separate runs made by
 * NextRollAfterTenFrames.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class CameraShakeTests : RuntimeFixture
{
    [Fact]
    public void A_shake_moves_every_camera_and_settles_back_after_its_duration()
    {
        var a = MakeCamera();
        var b = MakeCamera();
        CameraShake.Shake(new CameraShakePreset(0.3f, 0.5f));

        var largest = 0f;
        for (var i = 0; i < 10; i++)
        {
            Frames(1);
            Assert.Equal(a.ShakeOffset, b.ShakeOffset);
            largest = MathF.Max(largest, a.ShakeOffset.Length());
        }
        // The lower bound proves that a shake took place, the upper one that it stays within a
        // tenth above 0.3.
        Assert.InRange(largest, 0.05f, 0.3f * 1.1f);

        Frames(20);
        Assert.Equal(Vector2.Zero, a.ShakeOffset);
        Assert.Equal(0, Runtime.Module<CameraShaker>().ActiveCount);
    }

    [Fact]
    public void A_shake_runs_out_while_the_game_is_paused()
    {
        var camera = MakeCamera();
        CameraShake.Shake(CameraShakePreset.Medium);
        // With scaled time standing still, the shake has to count down on unscaled time to end.
        Time.Scale = 0f;

        Frames(30);

        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }

    [Fact]
    public void Shaking_does_not_change_what_the_game_rolls_next()
    {
        var calm = NextRollAfterTenFrames(shake: false);
        var shaken = NextRollAfterTenFrames(shake: true);

        Assert.Equal(calm, shaken);
    }

    private static int NextRollAfterTenFrames(bool shake)
    {
        // Both runs use the same seed, so the shake is the only difference, and any number it drew
        // from runtime.Random would shift the roll returned below.
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed: 7));
        MakeCamera();
        if (shake) CameraShake.Shake(CameraShakePreset.Heavy);
        new HeadlessRunner(runtime).RunFrames(10);
        return runtime.Random.Range(0, 1_000_000);
    }

    private static Camera MakeCamera() => new GameObject("Camera").AddComponent<Camera>();
}
