namespace Deadrows.Platform;

/// <summary>The current runtime's <see cref="AnalyticsService"/>.</summary>
public static class Analytics
{
    /// <summary>Records a usage event with named parameters (texts, numbers, flags); never throws.</summary>
    public static bool CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        GameRuntime.Current.Module<AnalyticsService>().CustomEvent(name, parameters);
}
