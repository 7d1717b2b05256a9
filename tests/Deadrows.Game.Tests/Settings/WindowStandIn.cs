using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>A window host that only keeps its fullscreen state and its key to switch it, for settings that reach the window.</summary>
internal sealed class WindowStandIn : IHost
{
    public Vector2 VirtualSize => new(1280f, 720f);

    public Vector2 WindowSize => VirtualSize;

    public bool IsFullscreen { get; set; }

    public Vector2 WindowToVirtual(Vector2 windowPoint) => windowPoint;

    public event Action<char>? TextInput
    {
        add { }
        remove { }
    }

    /// <summary>Told of a switch by the window's key, as the real window tells its options' listener.</summary>
    public event Action<bool>? FullscreenSwitched;

    /// <summary>What F11 does in the real window.</summary>
    public void SwitchByKey()
    {
        IsFullscreen = !IsFullscreen;
        FullscreenSwitched?.Invoke(IsFullscreen);
    }
}
