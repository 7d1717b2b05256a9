/*
 * Validates a key and a value, then writes them through GameStore, replacing any value the key
 * had. RunAsync reports by exit code: 0 when stored, 2 for bad arguments, and the exception's own
 * code when the database cannot be opened. The arguments are checked first, so a refused one
 * leaves the database unopened.
 */
namespace Deadrows.Server;

/// <summary>`set KEY VALUE`: stores a remote setting in the service's database, which the game reads at start.</summary>
public static class SetCommand
{
    public const int MaxKeyLength = 64;
    public const int MaxValueLength = 2048;

    public static async Task<int> RunAsync(string[] arguments, ServiceSettings settings, TextWriter output, TextWriter error)
    {
        if (arguments.Length != 2)
        {
            error.WriteLine("Usage: set KEY VALUE   (for example: set urlMoreGameAndroid https://example.org/games)");
            return 2;
        }
        var (key, value) = (arguments[0], arguments[1]);
        if (!IsKey(key))
        {
            error.WriteLine($"A key is 1 to {MaxKeyLength} letters, digits, '_', '-' or '.'.");
            return 2;
        }
        // An empty value passes; tabs and line breaks are control characters and do not.
        if (value.Length > MaxValueLength || value.Any(char.IsControl))
        {
            error.WriteLine($"A value is at most {MaxValueLength} characters, without control characters.");
            return 2;
        }
        Database database;
        try
        {
            database = await StoreOpening.OpenAsync(settings);
        }
        catch (StoreStartException exception)
        {
            error.WriteLine(exception.Message);
            return exception.ExitCode;
        }
        await using (database) await new GameStore(database).SetSettingAsync(key, value);
        output.WriteLine($"Set {key}.");
        return 0;
    }

    /// <summary>
    /// The length test is needed because All is true for an empty string.
    /// </summary>
    private static bool IsKey(string key) =>
        key.Length is > 0 and <= MaxKeyLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
