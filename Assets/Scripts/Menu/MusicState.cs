namespace Deadrows;

/// <summary>The live menu music, kept per game runtime, so games side by side (tests) never share it.</summary>
internal sealed class MusicState : EngineModule
{
    public BackgroundMusic? menuMusic;

    public static MusicState Current => GameRuntime.Current.Module<MusicState>();
}
