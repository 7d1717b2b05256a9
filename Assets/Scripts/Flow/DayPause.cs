namespace Deadrows;

/// <summary>The day's pause: game time and sound stop under the pause screen, its settings panel, and the way out to the main menu.</summary>
public sealed class DayPause(CampaignGame game)
{
    public bool IsPaused { get; private set; }

    public void Pause()
    {
        IsPaused = true;
        Time.Scale = 0f;
        game.pauseCanvas?.SetActive(true);
        game.settingsButton?.SetActive(game.settingsPanel is not null);
        AudioListener.Pause = true;
    }

    public void Resume()
    {
        IsPaused = false;
        Time.Scale = 1f;
        game.pauseCanvas?.SetActive(false);
        AudioListener.Pause = false;
    }

    public void Toggle()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    /// <summary>Leaves for the main menu; a build without one keeps the day as it is.</summary>
    public void GoToMainMenu()
    {
        if (!DayScenes.FadeTo(DayScenes.Main)) return;
        IsPaused = false;
        Time.Scale = 1f;
        CampaignGame.exited = true;
        AudioListener.Pause = false;
    }

    /// <summary>Escape closes the settings panel or the turret's gun list first; otherwise it pauses or resumes.</summary>
    public void Escape()
    {
        if (game.finished || CloseSettings() || TurretGunList.CancelOpenList(game.player)) return;
        Toggle();
    }

    /// <summary>Opens the settings panel over the pause screen.</summary>
    public void OpenSettings()
    {
        game.settingsPanel?.SetActive(true);
        game.settingsPanel?.GetComponent<Setting>()?.Open();
    }

    private bool CloseSettings()
    {
        if (game.settingsPanel?.GetComponent<Setting>() is not { IsOpen: true } panel) return false;
        panel.Close();
        return true;
    }
}
