namespace Deadrows.Server;

/// <summary>One step of the schema, in each dialect's words; applied once, in version order.</summary>
public sealed record Migration(int Version, string Description, string Sqlite, string Postgres)
{
    /// <summary>
    /// A step written once for both dialects: "{id}" stands for a generated whole-number key and "{long}"
    /// for a 64-bit whole number (SQLite's INTEGER holds 64 bits already).
    /// </summary>
    public static Migration Portable(int version, string description, string template) => new(version, description,
        template.Replace("{id}", "INTEGER PRIMARY KEY AUTOINCREMENT", StringComparison.Ordinal).Replace("{long}", "INTEGER", StringComparison.Ordinal),
        template.Replace("{id}", "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY", StringComparison.Ordinal).Replace("{long}", "BIGINT", StringComparison.Ordinal));

    public string For(SqlDialect dialect) => dialect == SqlDialect.Sqlite ? Sqlite : Postgres;
}
