namespace Deadrows;

/// <summary>
/// The day's music: three layers of one loop started together (a tense bed, the fight's drums and bass,
/// the last wave's lead), each faded in or out as the waves come and go, so the music follows the fight
/// without ever jumping. It rises while the menu music fades out, and falls silent when the day is over.
/// </summary>
public sealed class BattleMusic : Behaviour
{
    /// <summary>The day's waves, whose state the music follows; the sandbox has no final wave.</summary>
    public DayWaves? waves;
    public bool isPlayground;
    public Player? player;
    public AudioSource? rest;
    public AudioSource? fight;
    public AudioSource? final;

    /// <summary>Each layer's own level at full intensity, before the player's music volume.</summary>
    public float layerVolume = 0.8f;

    /// <summary>Seconds the music takes to come in at the day's start (the menu music leaves meanwhile).</summary>
    public float entrySeconds = 6f;

    /// <summary>Volume change per second of a layer coming in or going out.</summary>
    public float crossfadePerSecond = 0.35f;

    private float entry;

    public BattleIntensity Intensity => Judge(waves, isPlayground);

    /// <summary>Rest before the first wave and between waves; the last wave of a campaign day is the final.</summary>
    public static BattleIntensity Judge(DayWaves? waves, bool isPlayground)
    {
        if (waves is null || waves.waveCount == 0 || waves.isWaveCleared) return BattleIntensity.Rest;
        return !isPlayground && waves.waveCount >= waves.waveTotal ? BattleIntensity.Final : BattleIntensity.Fight;
    }

    protected override void Awake()
    {
        foreach (var layer in new[] { rest, fight, final })
            if (layer is not null) layer.Volume = 0f;
    }

    protected override void FixedUpdate()
    {
        var over = waves is { finished: true } || player is { isDead: true };
        entry = over ? MathF.Max(0f, entry - Time.FixedDelta / 2f) : MathF.Min(1f, entry + Time.FixedDelta / MathF.Max(0.01f, entrySeconds));
        var intensity = Intensity;
        var music = layerVolume * SoundVolumes.Get(SoundChannel.Music) * entry;
        Glide(rest, music);
        Glide(fight, intensity == BattleIntensity.Rest ? 0f : music);
        Glide(final, intensity == BattleIntensity.Final ? music : 0f);
    }

    private void Glide(AudioSource? layer, float target)
    {
        if (layer is null) return;
        var step = crossfadePerSecond * Time.FixedDelta;
        var volume = layer.Volume;
        layer.Volume = volume < target ? MathF.Min(target, volume + step) : MathF.Max(target, volume - step);
    }
}
