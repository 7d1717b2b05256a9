namespace Deadrows.Platform;

/// <summary>
/// A module that wants window-level function keys (a development overlay on F3, say) straight from
/// the host, whatever the game's input does with them.
/// </summary>
public interface IHostKeyListener
{
    /// <summary>Key codes (the window's key numbering; F1 = 112 … F12 = 123) the module listens to.</summary>
    IReadOnlyList<int> HostKeys { get; }

    void OnHostKey(int key);
}
