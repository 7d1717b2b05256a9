using System.Reflection;

namespace Deadrows;

/// <summary>
/// A value that differs between builds or deployments: baked into the game assembly by a build property
/// (an AssemblyMetadata attribute, see Deadrows.csproj) and overridable at run time by an environment variable.
/// </summary>
public static class BuildSetting
{
    /// <summary>The environment variable when set and not empty, else the value baked into the build, else "".</summary>
    public static string Read(string metadataKey, string environmentVariable, Func<string, string?>? environment = null)
    {
        var fromEnvironment = (environment ?? Environment.GetEnvironmentVariable)(environmentVariable);
        return !string.IsNullOrEmpty(fromEnvironment) ? fromEnvironment : Baked(metadataKey) ?? string.Empty;
    }

    /// <summary>The value the build baked in under a key, or null.</summary>
    public static string? Baked(string metadataKey)
    {
        foreach (var attribute in typeof(BuildSetting).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (attribute.Key == metadataKey) return attribute.Value;
        return null;
    }
}
