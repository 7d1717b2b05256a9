/*
 * Lets Migration and Migrations pick the statements that suit the store.
 */
namespace Deadrows.Server;

public enum SqlDialect
{
    Sqlite,
    Postgres,
}
