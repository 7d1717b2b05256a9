using System.Collections;
using System.Reflection;
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Conventions;

/// <summary>
/// A copy of a template drops every delegate its components hold (a copy cannot tell what a closure
/// captured), so a template built with a lambda or a method bound to one of its parts behaves in the
/// template and not in its copies. Templates therefore hold none: what they do is a component's own method.
/// </summary>
public sealed class TemplateClosureTests
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void No_registered_template_holds_a_delegate_its_copies_would_lose()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        GameContent.RegisterAll(runtime);

        var found = runtime.Resources.Paths.ToArray().SelectMany(path => ClosuresIn(runtime.Resources.Load(path)!, path)).ToList();

        Assert.Empty(found);
    }

    [Fact]
    public void A_button_that_calls_a_lambda_is_found()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        Resources.Register("Test/Closure", () =>
        {
            var root = new GameObject("Closure");
            var pressed = 0;
            var button = new GameObject("Button");
            button.Transform.SetParent(root.Transform, worldPositionStays: false);
            button.AddComponent<Button>().OnClick.AddListener(() => pressed++);
            return root;
        });

        Assert.Single(ClosuresIn(Resources.Load("Test/Closure")!, "Test/Closure"));
    }

    private static List<string> ClosuresIn(GameObject template, string path)
    {
        var found = new List<string>();
        foreach (var component in template.GetComponentsInChildren<Component>(includeInactive: true))
            foreach (var field in AllFields(component.GetType()))
                Delegates(field.GetValue(component), $"{path}: {component.GetType().Name}.{field.Name}", found, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return found;
    }

    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var current = type; current is not null && current != typeof(EngineObject); current = current.BaseType)
            foreach (var field in current.GetFields(Fields | BindingFlags.DeclaredOnly))
                if (!field.IsLiteral) yield return field;
    }

    // Into the plain objects, structs and collections a copy carries along; other scene objects are checked on
    // their own, and shared assets (clips, sprites) go to copies as they are.
    private static void Delegates(object? value, string where, List<string> found, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or EngineObject or Type or ISharedAsset:
                return;
            case Delegate held:
                found.Add($"{where} holds {held.Method.DeclaringType?.Name}.{held.Method.Name}");
                return;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || !seen.Add(value)) return;
        if (value is IEnumerable items)
        {
            var index = 0;
            foreach (var item in items) Delegates(item, $"{where}[{index++}]", found, seen);
            return;
        }
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            foreach (var field in current.GetFields(Fields | BindingFlags.DeclaredOnly))
                Delegates(field.GetValue(value), $"{where}.{field.Name}", found, seen);
    }
}
