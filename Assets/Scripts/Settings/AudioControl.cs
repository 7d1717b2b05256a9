namespace Deadrows;

/// <summary>The sound on/off switch; its state is the player record's audioVolume.</summary>
public sealed class AudioControl : Behaviour
{
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Image? image;
    public Button? switchButton;

    protected override void Awake()
    {
        switchButton?.OnClick.AddListener(Switch);
        AudioListener.Volume = DO.Player.audioVolume == 0f ? 0f : OnVolume;
        RefreshImage();
    }

    /// <summary>Mutes or unmutes and saves the choice in the player record.</summary>
    public void Switch()
    {
        var volume = AudioListener.Volume == 0f ? OnVolume : 0f;
        AudioListener.Volume = volume;
        DO.Player.audioVolume = volume == 0f ? 0f : 1f;
        DO.SavePlayer();
        RefreshImage();
    }

    /// <summary>Sound on plays at the volume the settings panel applied; full when none was, or when it was none.</summary>
    private static float OnVolume
    {
        get
        {
            var applied = Preferences.GetFloat(Setting.VolumeKey);
            return applied > 0f ? Math.Min(applied, 1f) : 1f;
        }
    }

    private void RefreshImage()
    {
        if (image is not null) image.Sprite = AudioListener.Volume != 0f ? onSprite : offSprite;
    }
}
