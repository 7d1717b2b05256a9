/*
 * Builds and runs single statements on ADO.NET's common types, so the same calls serve both
 * dialects. ExecuteAsync and ScalarAsync build their command through Command and dispose it after
 * the run; the connection and transaction stay the caller's to close.
 */
using System.Data.Common;

namespace Deadrows.Server;

/// <summary>Runs one statement with named parameters; values only ever travel as parameters, never in the text.</summary>
public static class Sql
{
    /// <summary>
    /// UTC milliseconds since the Unix epoch, too large for a 32-bit column.
    /// </summary>
    public static long Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>
    /// The caller owns the returned command and must dispose it.
    /// </summary>
    public static DbCommand Command(DbConnection connection, DbTransaction? transaction, string text, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = text;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = "@" + name;
            // ADO.NET expresses an SQL NULL as DBNull, not as null.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? transaction, string text, CancellationToken token, params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, text, parameters);
        return await command.ExecuteNonQueryAsync(token);
    }

    public static async Task<object?> ScalarAsync(DbConnection connection, DbTransaction? transaction, string text, CancellationToken token, params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, text, parameters);
        return await command.ExecuteScalarAsync(token);
    }
}
