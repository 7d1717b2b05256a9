/*
 * Runs TemplateCheck.UnsupportedFields over the component types of the assemblies that hold
 * GameContent and GameObject, and fails with the fields it returns. Abstract components are
 * included.
 */
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Conventions;

public sealed class TemplateFieldConventionTests
{
    [Fact]
    public void Every_field_a_template_copy_carries_is_of_a_type_it_can_copy()
    {
        var components = typeof(GameContent).Assembly.GetTypes().Concat(typeof(GameObject).Assembly.GetTypes())
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsGenericTypeDefinition);

        var unsupported = components.SelectMany(TemplateCheck.UnsupportedFields).Distinct().ToArray();

        Assert.Empty(unsupported);
    }
}
