/*
 * Checks the dependency rules between the game's assemblies by reading compiled metadata. Four
 * static fields each find an assembly through one type that lives in it, and the tests then search
 * that assembly's reference list for names it must not hold. The C# compiler records only
 * references whose types are really used, so a project reference alone does not fail a test. The
 * last two tests look at component types instead: where they live and whether they can be
 * constructed.
 */
using System.Reflection;
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Conventions;

/// <summary>The arrows point down only: app → Bot and Content → Scripts → platform → libraries.</summary>
public sealed class LayeringTests
{
    private static readonly Assembly Scripts = typeof(Item).Assembly;
    private static readonly Assembly Content = typeof(GameContent).Assembly;
    private static readonly Assembly Platform = typeof(GameObject).Assembly;
    private static readonly Assembly Bot = typeof(PlaytestBot).Assembly;

    public static TheoryData<string, string> GameAssembliesAndLibraries()
    {
        // Crosses 3 assemblies with 4 libraries, giving 12 separately reported cases.
        var data = new TheoryData<string, string>();
        foreach (var assembly in new[] { "Deadrows", "Deadrows.Content", "Deadrows.Bot" })
            foreach (var library in new[] { "MonoGame.Framework", "Aether.Physics2D", "SkiaSharp", "FontStashSharp" })
                data.Add(assembly, library);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameAssembliesAndLibraries))]
    public void The_game_reaches_libraries_only_through_the_platform(string assembly, string library)
    {
        // Single throws when no assembly bears the name, so a renamed assembly fails its cases
        // instead of passing unchecked.
        var game = new[] { Scripts, Content, Bot }.Single(a => a.GetName().Name == assembly);

        // The prefix match also catches a library's variants, such as SkiaSharp.HarfBuzz for
        // SkiaSharp.
        Assert.DoesNotContain(game.GetReferencedAssemblies(), reference => (reference.Name ?? "").StartsWith(library, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_platform_knows_nothing_of_the_game()
    {
        var references = Platform.GetReferencedAssemblies().Select(reference => reference.Name).ToArray();

        Assert.DoesNotContain(Scripts.GetName().Name, references);
        Assert.DoesNotContain(Content.GetName().Name, references);
    }

    [Fact]
    public void Scripts_know_nothing_of_the_content()
    {
        // An assembly does not list itself as a reference, so if both types moved into one
        // assembly the next check would pass without proving anything.
        Assert.NotSame(Scripts, Content);
        Assert.DoesNotContain(Scripts.GetReferencedAssemblies(), reference => reference.Name == Content.GetName().Name);
    }

    [Fact]
    public void The_bot_sees_the_game_only_as_a_player_would()
    {
        var game = new[] { Scripts.GetName().Name, Platform.GetName().Name };
        // Libraries are filtered out here because the theory above judges them; a reference to the
        // content fails, as its name is not among the two allowed.
        var references = Bot.GetReferencedAssemblies().Select(reference => reference.Name ?? "").Where(name => name.StartsWith("Deadrows", StringComparison.Ordinal));

        Assert.NotSame(Scripts, Bot);
        Assert.All(references, name => Assert.Contains(name, game));
        Assert.DoesNotContain(Scripts.GetReferencedAssemblies(), reference => reference.Name == Bot.GetName().Name);
        Assert.DoesNotContain(Content.GetReferencedAssemblies(), reference => reference.Name == Bot.GetName().Name);
    }

    [Fact]
    public void No_behaviour_or_other_component_lives_in_the_content()
    {
        var components = Content.GetTypes().Where(type => typeof(Component).IsAssignableFrom(type)).Select(type => type.FullName);

        Assert.Empty(components);
    }

    [Fact]
    public void Every_component_can_be_created_for_a_template_copy()
    {
        // Abstract types and open generics cannot be instantiated, so they need no constructor.
        var components = Scripts.GetTypes().Concat(Platform.GetTypes())
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition);

        // A private parameterless constructor is enough, but one whose parameters are all optional
        // does not count.
        var missing = components
            .Where(type => type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            .Select(type => type.FullName)
            .ToArray();

        Assert.Empty(missing);
    }
}
