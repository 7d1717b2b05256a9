/*
 * Loads a real zombie kind under a chosen language, hands it to a bare mix entry with only a
 * label, and checks that the label shows the translated title. The language is set before
 * ShowWeight, which writes the text.
 */
using Deadrows.Content;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Sandbox;

public sealed class ZombieMixNameTests
{
    [Theory]
    [InlineData("en", "Runner")]
    [InlineData("es", "Corredor")]
    public void A_kind_in_the_mix_shows_its_translated_title_not_its_object_name(string language, string shown)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(3));
        GameContent.RegisterAll(runtime);
        Localization.CurrentLanguage = language;
        var kind = Resources.Load<Zombie>(ZombieKinds.Runner.Path)!;
        var entry = new GameObject("Entry").AddComponent<ZombieMixEntry>();
        entry.text = new GameObject("Text").AddComponent<Label>();

        entry.ShowWeight(kind, 1, _ => { });

        Assert.Equal(shown, entry.text.Text);
    }
}
