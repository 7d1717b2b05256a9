namespace Deadrows;

/// <summary>A settings-panel slider for the music, effects or ambience volume, stored as it moves.</summary>
public sealed class ChannelVolumeSetting : Behaviour
{
    public SoundChannel channel = SoundChannel.Music;
    public Slider? slider;

    protected override void Start()
    {
        if (slider is null) return;
        // Shown without a change heard: the panel's slider sound is for the player's moves.
        slider.SetValueWithoutNotify(SoundVolumes.Get(channel) * slider.MaxValue);
        slider.OnValueChanged.AddListener(Slide);
    }

    private void Slide(float value) => SoundVolumes.Set(channel, value / slider!.MaxValue);
}
