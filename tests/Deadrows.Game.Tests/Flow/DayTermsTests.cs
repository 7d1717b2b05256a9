/*
 * Guards the day's translation tables and the labels filled from them. One test compares the
 * English and Spanish files with each other; the other two load a day, set a language and read
 * what the labels show. The current language is static and outlives a fixture, so each of those
 * two sets the one it needs.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>Every term of the day's screens is there in English and Spanish, with the same placeholders, and fits its place.</summary>
public sealed partial class DayTermsTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Localization");

    private static Dictionary<string, string> Terms(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Folder, file)))!;

    /// <summary>
    /// Matches capitals and underscores between braces, such as {DAY} or {WAVES}.
    /// </summary>
    [GeneratedRegex(@"\{[A-Z_]+\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void The_spanish_table_has_every_english_term_with_the_same_placeholders()
    {
        var english = Terms("en.day.json");
        var spanish = Terms("es.day.json");

        Assert.Equal(english.Keys.Order(), spanish.Keys.Order());
        // Both lists are sorted, so a translation may change the order of its placeholders, but
        // each must occur equally often.
        foreach (var (term, text) in english)
            Assert.True(Placeholder().Matches(text).Select(m => m.Value).Order().SequenceEqual(Placeholder().Matches(spanish[term]).Select(m => m.Value).Order()),
                $"'{term}' has other placeholders in Spanish");
    }

    [Fact]
    public void The_labels_the_day_fills_itself_follow_a_language_chosen_while_paused()
    {
        using var day = new DayFixture(register: DayFixture.WithWalker);
        Localization.CurrentLanguage = "en";
        var game = day.Game;
        Assert.True(day.Runner.RunUntil(() => game.waveCount >= 1, 30f), "the first wave starts");
        var spanish = Terms("es.day.json");
        // Time stands still from here on, so the labels must follow the language by themselves and
        // not because a new wave fills them again.
        game.Pause();

        DisplayPreferences.SetLanguage("es");
        day.Runner.RunFrames(1);

        // The expected text is built from the Spanish file, so rewording a translation does not
        // break the test.
        Assert.Equal(spanish["DayLabel"].Replace("{DAY}", "1"), game.dayText!.Text);
        Assert.Equal(spanish["DayBanner"].Replace("{DAY}", "1").Replace("{WAVES}", game.waveTotal.ToString()), game.dayBannerText!.Text);
        Assert.Equal(spanish["WaveBanner"].Replace("{WAVE}", game.waveCount.ToString()), game.waveBannerText!.Text);
        Localization.CurrentLanguage = "en";
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_label_of_the_day_screens_has_a_translation_that_fits_on_its_line(string language)
    {
        using var day = new DayFixture();
        var table = Terms(language + ".day.json");
        Localization.CurrentLanguage = language;
        day.Runner.RunFrames(1);

        // A label with an empty term has nothing to look up in the table.
        var labels = EngineObject.FindObjectsOfType<LocalizedLabel>().Where(label => label.Term.Length > 0).ToList();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            Assert.True(table.ContainsKey(label.Term), $"'{label.Term}' ({label.Name}) is not in {language}.day.json");
            // The width depends on the text, so the language and the frame after it must come
            // first. One unit of overhang is allowed.
            Assert.True(label.PreferredWidth <= label.RectTransform.Size.X + 1f, $"'{label.Text}' is wider than its place in {language}");
        }
    }
}
