namespace Deadrows.Platform;

/// <summary>Plays nothing, but keeps time, so sources report playing and finish as they would with sound.</summary>
internal sealed class SilentAudioBackend : AudioBackend
{
    public override string Name => "silent";
}
