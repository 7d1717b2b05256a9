/*
 * Compares what the content assembly declares, found by reflection, with what GameContent lists
 * and registers, so a registrar or sorting layer that was left out makes a test fail.
 */
using Deadrows.Content;
using Deadrows.Content.Rendering;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Registration;

public sealed class GameContentTests
{
    [Fact]
    public void Every_registrar_of_the_content_is_listed_once()
    {
        var registrars = typeof(GameContent).Assembly.GetTypes()
            .Where(type => typeof(IContentRegistrar).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false });

        var listed = GameContent.Registrars().Select(registrar => registrar.GetType()).ToArray();

        // Both sides are sorted, so the order of the list does not matter, but a registrar listed
        // twice still fails.
        Assert.Equal(registrars.Select(type => type.FullName).Order(), listed.Select(type => type.FullName).Order());
    }

    [Fact]
    public void Every_sorting_layer_the_game_names_is_registered_back_to_front_as_the_content_lists_them()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        GameContent.RegisterAll(runtime);
        // Works on constants only: a public field there that is not a constant would make this
        // throw.
        var named = typeof(SortingLayerNames).GetFields().Select(field => (string)field.GetRawConstantValue()!);

        // Compared in sequence, since the order decides what is drawn in front.
        Assert.Equal(SortingLayerOrder.BackToFront, SortingLayers.Names);
        Assert.All(named, name => Assert.Contains(name, SortingLayers.Names));
    }
}
