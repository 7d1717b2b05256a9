using Deadrows.Platform;

namespace Deadrows.Content;

/// <summary>Registers all of the game's templates and scenes with a runtime.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens when no other is asked for.</summary>
    public const string StartScene = "Placeholder";

    public static void RegisterAll(GameRuntime runtime)
    {
        var registrars = typeof(GameContent).Assembly.GetTypes()
            .Where(type => typeof(IContentRegistrar).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
            .Select(type => (IContentRegistrar)Activator.CreateInstance(type)!)
            .OrderBy(registrar => registrar.Order)
            .ThenBy(registrar => registrar.GetType().FullName, StringComparer.Ordinal);
        foreach (var registrar in registrars) registrar.Register(runtime);
    }
}
