using System.Security.Cryptography;

namespace Deadrows;

/// <summary>
/// The secret that binds the player's board rows to this install: drawn once from the system's
/// cryptographic generator (never the game's seeded one: nobody must be able to replay it), kept in the
/// profile and sent beside every day log. The web service stores only its hash.
/// </summary>
public static class InstallSecret
{
    public const int Bytes = 32;

    /// <summary>
    /// The profile's secret, made and saved the first time; "" when a new one could not be saved, since
    /// a secret the service learns and the profile forgets would lock the player out of their own rows.
    /// </summary>
    public static string ForDayLog()
    {
        var player = DO.Player;
        if (IsWellFormed(player.playerSecret)) return player.playerSecret;
        player.playerSecret = New();
        if (DO.SavePlayer()) return player.playerSecret;
        player.playerSecret = string.Empty;
        return string.Empty;
    }

    /// <summary>43 characters of URL-safe Base64 without padding.</summary>
    public static string New() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(Bytes)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static bool IsWellFormed(string? secret) =>
        secret is { Length: 43 } && secret.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
