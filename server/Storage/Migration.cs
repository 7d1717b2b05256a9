namespace Deadrows.Server;

/// <summary>One step of the schema, in each dialect's words; applied once, in version order.</summary>
public sealed record Migration(int Version, string Description, string Sqlite, string Postgres)
{
    public string For(SqlDialect dialect) => dialect == SqlDialect.Sqlite ? Sqlite : Postgres;
}
