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
        AudioListener.Volume = DO.Player.audioVolume;
        RefreshImage();
    }

    /// <summary>Mutes or unmutes and saves the choice in the player record.</summary>
    public void Switch()
    {
        var volume = AudioListener.Volume == 0f ? 1f : 0f;
        AudioListener.Volume = volume;
        DO.Player.audioVolume = volume;
        DO.SavePlayer();
        RefreshImage();
    }

    private void RefreshImage()
    {
        if (image is not null) image.Sprite = AudioListener.Volume != 0f ? onSprite : offSprite;
    }
}
