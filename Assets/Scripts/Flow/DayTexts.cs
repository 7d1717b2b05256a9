namespace Deadrows;

/// <summary>
/// The day's labels that code fills from terms (the day, its banner, the wave's banner): each remembers
/// what it shows, so a language chosen mid-day in the pause screen's settings reaches them too.
/// </summary>
public sealed class DayTexts(CampaignGame game)
{
    private string waveBanner = "WaveBanner";
    private int bannerWave;
    private LocalizationService? texts;

    /// <summary>From now until <see cref="Stop"/>, a change of language writes every label again.</summary>
    public void Follow()
    {
        texts = GameRuntime.Current.Localization;
        texts.TextsChanged += ShowAll;
    }

    public void Stop()
    {
        if (texts is not null) texts.TextsChanged -= ShowAll;
        texts = null;
    }

    public void ShowDay() =>
        game.dayText?.Text = game.isPlayground
            ? Localization.Translate("Playground", "Playground")
            : TermText.Fill("DayLabel", ("{DAY}", TermText.Number(game.day)));

    public void ShowDayBanner() =>
        game.dayBannerText?.Text = TermText.Fill("DayBanner", ("{DAY}", TermText.Number(game.day)), ("{WAVES}", TermText.Number(game.waveTotal)));

    public void ShowWaveBanner(string term, int wave)
    {
        (waveBanner, bannerWave) = (term, wave);
        game.waveBannerText?.Text = TermText.Fill(term, ("{WAVE}", TermText.Number(wave)));
    }

    private void ShowAll()
    {
        if (!EngineObject.IsAlive(game)) return;
        ShowDay();
        ShowDayBanner();
        if (bannerWave > 0) ShowWaveBanner(waveBanner, bannerWave);
    }
}
