namespace Deadrows.Platform;

/// <summary>
/// What a clip is for the mixer: the bus it is heard on and how many of its kind may sound at once
/// (0: no cap of its own). When a kind is full, the quietest and farthest of it gives way to a louder or
/// nearer newcomer, or the newcomer is not started.
/// </summary>
public sealed class SoundKind(string name, AudioBus bus, int voiceLimit = 0)
{
    /// <summary>What a clip is when nothing said otherwise: an effect without a cap of its own.</summary>
    public static readonly SoundKind Default = new("Default", AudioBus.Effects);

    public string Name { get; } = name;

    public AudioBus Bus { get; } = bus;

    /// <summary>Voices of this kind at most sounding together; 0 leaves only the mixer's overall cap.</summary>
    public int VoiceLimit { get; } = Math.Max(0, voiceLimit);

    public override string ToString() => $"{Name} ({Bus}, {(VoiceLimit == 0 ? "no cap" : VoiceLimit.ToString())})";
}
