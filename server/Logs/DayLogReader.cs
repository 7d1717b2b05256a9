using System.Text.Json;
using Deadrows.Platform;

namespace Deadrows.Server;

/// <summary>
/// Turns the "data" of a day log into a <see cref="DayLog"/>: deciphers it with the shared passphrase,
/// reads the campaign record and checks every member the boards use. Returns null and a reason a client
/// may see (never the passphrase or the clear text) for anything else.
/// </summary>
public static class DayLogReader
{
    /// <summary>The longest name the game's naming dialog takes, in UTF-16 units.</summary>
    public const int MaxNameLength = PlayerNameRule.MaxLength;

    /// <summary>Base64 text of a record of a few kilobytes, with room for a long inventory.</summary>
    public const int MaxCipherTextLength = 48 * 1024;

    public const int MaxDay = 100_000;

    private static readonly JsonSerializerOptions Options = new()
    {
        AllowDuplicateProperties = false,
        MaxDepth = 16,
    };

    public static DayLog? Read(string? cipherText, string passphrase, out string problem)
    {
        problem = string.Empty;
        if (string.IsNullOrEmpty(cipherText)) return Refuse("the form field \"data\" is missing", out problem);
        if (cipherText.Length > MaxCipherTextLength) return Refuse("the log is too large", out problem);
        string json;
        try
        {
            json = OpenSslSaltedCipher.Decrypt(cipherText, passphrase);
        }
        catch (CipherTextException exception)
        {
            return Refuse($"the log cannot be deciphered ({exception.Problem})", out problem);
        }
        DayLogRecord? record;
        try
        {
            record = JsonSerializer.Deserialize<DayLogRecord>(json, Options);
        }
        catch (JsonException)
        {
            return Refuse("the log is not a campaign record", out problem);
        }
        if (record is null) return Refuse("the log is not a campaign record", out problem);
        return Check(record, json, out problem);
    }

    private static DayLog? Check(DayLogRecord record, string json, out string problem)
    {
        if (!TryGuid(record.playerGuid, out var player)) return Refuse("playerGuid is not a GUID", out problem);
        if (!TryGuid(record.campaignGuid, out var campaign)) return Refuse("campaignGuid is not a GUID", out problem);
        if (!PlayerNameRule.Allows(record.playerName)) return Refuse(PlayerNameRule.Requirement, out problem);
        if (record.day is < 1 or > MaxDay) return Refuse($"day must be 1 to {MaxDay}", out problem);
        if (record.totalIncome is < 0 or > int.MaxValue) return Refuse("totalIncome is out of range", out problem);
        if (record.goldUsed is < 0 or > int.MaxValue) return Refuse("goldUsed is out of range", out problem);
        problem = string.Empty;
        return new DayLog(player, campaign, record.playerName!, (int)record.day, (int)record.totalIncome, (int)record.goldUsed, json);
    }

    private static bool TryGuid(string? text, out string canonical)
    {
        canonical = string.Empty;
        if (!Guid.TryParseExact(text, "D", out var guid)) return false;
        canonical = guid.ToString("D");
        return true;
    }

    private static DayLog? Refuse(string reason, out string problem)
    {
        problem = reason;
        return null;
    }
}
