using System.Security.Cryptography;
using System.Text;

namespace Deadrows.Server;

/// <summary>
/// The secret an install of the game sends beside each day log (form field "secret"): the first log that
/// carries one binds the player to it, and from then on only logs with the same secret change that
/// player's rows. The service keeps only its SHA-256; the secret is long and random, so a plain hash is
/// as good as a slow one.
/// </summary>
public static class InstallSecret
{
    public const string FieldName = "secret";
    public const int MinLength = 32;
    public const int MaxLength = 128;

    public static string Requirement => $"the form field \"{FieldName}\" must be {MinLength} to {MaxLength} characters of A-Z, a-z, 0-9, '-' and '_'";

    public static bool IsWellFormed(string? secret) =>
        secret is { Length: >= MinLength and <= MaxLength } && secret.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(secret)));

    /// <summary>Compares two hashes in time that does not depend on where they differ.</summary>
    public static bool SameHash(string stored, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(given));
}
