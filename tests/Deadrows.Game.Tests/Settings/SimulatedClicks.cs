using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>Left clicks and presses on UI objects through the simulated pointer, one frame per press and release.</summary>
internal sealed class SimulatedClicks(GameRuntime runtime, HeadlessRunner runner)
{
    private SimulatedInput Input => runtime.Module<InputModule>().Simulated;

    public void Click(Component target) => Click(target.GameObject);

    public void Click(GameObject target)
    {
        runtime.Module<UiModule>().Refresh();
        PressAt(target.GetComponent<RectTransform>()!.WorldRect().Center);
        Release();
    }

    /// <summary>Presses a horizontal slider's track at a fraction of its length and lets go.</summary>
    public void PressTrack(Slider slider, float fraction)
    {
        runtime.Module<UiModule>().Refresh();
        var track = ((RectTransform)slider.HandleRect!.Parent!).WorldRect();
        PressAt(new Vector2(track.XMin + track.Width * fraction, track.Center.Y));
        Release();
    }

    private void PressAt(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressButton();
        runner.RunFrames(1);
    }

    private void Release()
    {
        Input.ReleaseButton();
        runner.RunFrames(1);
    }
}
