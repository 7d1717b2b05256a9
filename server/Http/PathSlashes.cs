namespace Deadrows.Server;

/// <summary>
/// The game joins its base address (ending in "/") and "/api.php…" as they are, so its paths hold "//":
/// runs of slashes are read as one before routing.
/// </summary>
public static class PathSlashes
{
    public static string Collapse(string path)
    {
        if (!path.Contains("//", StringComparison.Ordinal)) return path;
        var builder = new System.Text.StringBuilder(path.Length);
        foreach (var c in path)
            if (c != '/' || builder.Length == 0 || builder[^1] != '/') builder.Append(c);
        return builder.ToString();
    }

    public static IApplicationBuilder UseCollapsedSlashes(this IApplicationBuilder app) =>
        app.Use((context, next) =>
        {
            if (context.Request.Path.Value is { } path) context.Request.Path = new PathString(Collapse(path));
            return next(context);
        });
}
