using System.Reflection;
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Conventions;

public sealed class LayeringTests
{
    private static readonly Assembly Game = typeof(GameContent).Assembly;
    private static readonly Assembly Platform = typeof(GameObject).Assembly;

    [Theory]
    [InlineData("MonoGame.Framework")]
    [InlineData("Aether.Physics2D")]
    [InlineData("SkiaSharp")]
    [InlineData("FontStashSharp")]
    public void The_game_assembly_reaches_libraries_only_through_the_platform(string library)
    {
        var references = Game.GetReferencedAssemblies().Select(a => a.Name ?? "");

        Assert.DoesNotContain(references, name => name.StartsWith(library, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_platform_knows_nothing_of_the_game()
    {
        Assert.DoesNotContain(Platform.GetReferencedAssemblies(), reference => reference.Name == Game.GetName().Name);
    }

    [Fact]
    public void Every_component_can_be_created_for_a_template_copy()
    {
        var components = Game.GetTypes().Concat(Platform.GetTypes())
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition);

        var missing = components
            .Where(type => type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            .Select(type => type.FullName)
            .ToArray();

        Assert.Empty(missing);
    }
}
