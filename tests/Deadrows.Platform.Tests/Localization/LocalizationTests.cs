/*
 * Checks term lookup, parameter filling and labels that follow the language. The constructor loads
 * a small English and French table into the runtime's service; the tests then change the language
 * or the parameter providers and read the result through the static Localization class or a
 * LocalizedLabel. Where a provider, listener or table file is broken, the rest must go on working.
 */
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Localization;

public sealed class LocalizationTests : RuntimeFixture
{
    private LocalizationService Service => Runtime.Localization;

    public LocalizationTests()
    {
        // Only Hello exists in both languages. Day and Shop are missing in French, so they can
        // show the fallback to English.
        Service.AddTerms("en", new Dictionary<string, string> { ["Day"] = "Day {DAY}", ["Hello"] = "Hello", ["Shop"] = "{ITEM_NUMBER} left" });
        Service.AddTerms("fr", new Dictionary<string, string> { ["Hello"] = "Bonjour" });
    }

    [Fact]
    public void A_folder_merges_the_topic_tables_of_a_language_and_skips_a_broken_one()
    {
        var folder = Directory.CreateTempSubdirectory("terms").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "es.json"), """{ "Hello": "Hola" }""");
            File.WriteAllText(Path.Combine(folder, "es.menu.json"), """{ "Quit": "Salir" }""");
            // Cut-off JSON: this table must be skipped without losing the other two of the same
            // language.
            File.WriteAllText(Path.Combine(folder, "es.shop.json"), "{ not json");
            Service.LoadFolder(folder);
            Service.CurrentLanguage = "es";

            Assert.Equal("Hola", Platform.Localization.Translate("Hello"));
            Assert.Equal("Salir", Platform.Localization.Translate("Quit"));
            // The language is the part of the file name before the first dot. Otherwise "es.menu"
            // would be listed as a language of its own.
            Assert.DoesNotContain(Service.Languages, language => language.Contains('.'));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_missing_translation_is_detectable_and_a_label_shows_its_term()
    {
        // A lookup gives null for an unknown term, so callers can tell it from a real text, while
        // a label shows the term itself.
        Assert.Null(Platform.Localization.Translate("NoSuchTerm"));
        Assert.False(Platform.Localization.HasTranslation("NoSuchTerm"));
        Assert.Equal("fallback", Platform.Localization.Translate("NoSuchTerm", "fallback"));

        var label = LabelFor("NoSuchTerm");
        Assert.False(label.HasTranslation);
        Assert.Equal("NoSuchTerm", label.Text);
    }

    [Fact]
    public void A_term_missing_in_the_current_language_falls_back_to_english()
    {
        Service.CurrentLanguage = "fr";

        Assert.Equal("Bonjour", Platform.Localization.Translate("Hello"));
        // The placeholder stays in the text because no provider is registered.
        Assert.Equal("Day {DAY}", Platform.Localization.Translate("Day"));
    }

    [Fact]
    public void Parameter_providers_fill_their_names_once_each_and_a_throwing_one_is_skipped()
    {
        var day = new Provider("DAY", "7");
        var broken = new Provider("DAY", null, throws: true);
        // The throwing provider answers for the same name and is added first, so the 7 must be
        // found in spite of it. Adding the same provider twice returns false the second time.
        Assert.True(Platform.Localization.AddParameterProvider(broken));
        Assert.True(Platform.Localization.AddParameterProvider(day));
        Assert.False(Platform.Localization.AddParameterProvider(day));

        Assert.Equal("Day 7", Platform.Localization.Translate("Day"));
        // No provider knows ITEM_NUMBER, so its placeholder stays as written.
        Assert.Equal("{ITEM_NUMBER} left", Platform.Localization.Translate("Shop"));

        Assert.True(Platform.Localization.RemoveParameterProvider(day));
        Assert.False(Platform.Localization.HasParameterProvider(day));
        Assert.Equal("Day {DAY}", Platform.Localization.Translate("Day"));
        ExpectLoggedFailures("provider failed");
    }

    [Fact]
    public void Localized_labels_follow_a_retranslation_and_a_language_change_while_enabled()
    {
        var provider = new Provider("DAY", "3");
        var label = LabelFor("Day");
        var hello = LabelFor("Hello");
        Assert.Equal("Day {DAY}", label.Text);

        Platform.Localization.AddParameterProvider(provider);
        // Asks the labels to look up their terms again now that a provider for DAY exists.
        Platform.Localization.RetranslateAll();
        Assert.Equal("Day 3", label.Text);

        // While inactive, the label keeps its old text through the language change; it catches up
        // when it is activated again.
        hello.GameObject.SetActive(false);
        Service.CurrentLanguage = "fr";
        Assert.Equal("Hello", hello.Text);
        hello.GameObject.SetActive(true);
        Assert.Equal("Bonjour", hello.Text);
    }

    [Fact]
    public void A_listener_that_throws_does_not_stop_the_others()
    {
        // Subscribed before the label exists. Raised as one plain delegate call, the event would
        // stop at this exception and leave later handlers out.
        Service.TextsChanged += () => throw new InvalidOperationException("broken text");
        var label = LabelFor("Hello");

        Service.CurrentLanguage = "fr";

        Assert.Equal("Bonjour", label.Text);
        ExpectLoggedFailures("broken text");
    }

    /// <summary>
    /// The term is set after the component was added, so a label has to update when Term changes
    /// and not just when it is enabled.
    /// </summary>
    private static LocalizedLabel LabelFor(string term)
    {
        var go = new GameObject(term);
        var label = go.AddComponent<LocalizedLabel>();
        label.Term = term;
        return label;
    }

    /// <summary>
    /// Answers for one name and returns null for others, which leaves their placeholders alone.
    /// With throws set it fails on every question.
    /// </summary>
    private sealed class Provider(string name, string? value, bool throws = false) : ILocalizationParameterProvider
    {
        public string? GetParameterValue(string asked)
        {
            if (throws) throw new InvalidOperationException("provider failed");
            return asked == name ? value : null;
        }
    }
}
