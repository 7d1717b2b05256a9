namespace Deadrows.Platform;

/// <summary>A component that gives the values of named parameters ("{DAY}") inside translated texts.</summary>
public interface ILocalizationParameterProvider
{
    /// <summary>The value of a parameter, or null to leave it to the other providers.</summary>
    string? GetParameterValue(string name);
}
