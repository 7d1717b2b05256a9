namespace Deadrows;

/// <summary>
/// Named text records, one file each ("Campaign" → Campaign.data) in the data folder, enciphered in the
/// salted OpenSSL <c>enc</c> format with the save passphrase. Saves replace the file atomically; a file
/// that cannot be read is set aside beside itself and reads as no record, so the game goes on with a new one.
/// </summary>
public static class SaveLoad
{
    public static readonly string fileExt = ".data";

    /// <summary>The save passphrase (<see cref="Config.encryptionKey"/>); never written to the log.</summary>
    public static readonly string encryptionKey = Config.encryptionKey;

    public static bool encryption = true;

    /// <summary>Logs each save, load and cipher call, clear texts included; off in the delivered game.</summary>
    public static bool debug;

    private const string LineTerminator = "\n";

    /// <summary>The data folder ("" when records are kept in memory).</summary>
    public static string filePath => Files.Folder ?? string.Empty;

    private static DataFiles Files => GameRuntime.Current.Module<DataFiles>();

    public static string GetFilePath(string identify) => Files.PathOf(FileName(identify));

    /// <summary>Writes the record; false (with a warning) when the write failed, in which case the previous file is untouched.</summary>
    public static bool SaveString(string identify, string content)
    {
        var path = GetFilePath(identify);
        if (debug) Log.Debug("SaveLoad Save " + identify + " to " + path);
        var line = (encryption ? Encrypt(content) : content) + LineTerminator;
        try
        {
            Files.WriteAllText(FileName(identify), line);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save the record {identify} to {path} ({exception.Message}); the previous file is kept.");
            return false;
        }
    }

    /// <summary>
    /// The record's text; null when it was never saved or its file cannot be read (that file is set aside);
    /// "" for a file in a foreign format (also set aside).
    /// </summary>
    public static string? LoadString(string identify)
    {
        var path = GetFilePath(identify);
        if (debug) Log.Debug("SaveLoad Load " + identify + " From " + path);
        if (!Files.Exists(FileName(identify)))
        {
            if (debug) Log.Debug("File not Exists " + path);
            return null;
        }
        string text;
        try
        {
            text = Files.ReadAllText(FileName(identify));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetAside(identify, "the file cannot be read: " + exception.Message);
            return null;
        }
        if (!encryption) return WithoutLineTerminator(text);
        try
        {
            return Decipher(text);
        }
        catch (CipherTextException exception)
        {
            SetAside(identify, exception.Message);
            return exception.Problem == CipherTextProblem.ForeignHeader ? string.Empty : null;
        }
    }

    public static void DeleteString(string identify)
    {
        var path = GetFilePath(identify);
        try
        {
            if (!Files.Delete(FileName(identify)) && debug) Log.Debug("File not Exists " + path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete the record {identify} at {path}: {exception.Message}");
        }
    }

    /// <summary>One line of Base64 (no terminator), with a fresh salt on every call.</summary>
    public static string Encrypt(string clearText)
    {
        var cipherText = OpenSslSaltedCipher.Encrypt(clearText, encryptionKey);
        if (debug)
        {
            Log.Debug("Encrypt: " + clearText);
            Log.Debug("CipherText: " + cipherText);
        }
        return cipherText;
    }

    /// <summary>
    /// The clear text; "" when the bytes do not start with "Salted__". Throws <see cref="CipherTextException"/>
    /// when the text is not Base64, too short, or does not decipher (a different passphrase, damage).
    /// </summary>
    public static string Decrypt(string cipherText)
    {
        try
        {
            return Decipher(cipherText);
        }
        catch (CipherTextException exception) when (exception.Problem == CipherTextProblem.ForeignHeader)
        {
            if (debug) Log.Debug("ClearText: ");
            return string.Empty;
        }
    }

    /// <summary>
    /// Moves the file of a record that cannot be used aside ("Campaign.data.damaged-&lt;stamp&gt;", never
    /// deleted or overwritten) and warns; returns the new path, or null when the file could not be moved.
    /// </summary>
    public static string? SetAside(string identify, string reason)
    {
        var path = GetFilePath(identify);
        try
        {
            var aside = Files.SetAside(FileName(identify));
            Log.Warning($"The record {identify} at {path} cannot be used ({reason}); kept it as {aside} and went on with a new record.");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The record {identify} at {path} cannot be used ({reason}) and could not be set aside: {exception.Message}");
            return null;
        }
    }

    private static string FileName(string identify) => identify + fileExt;

    private static string Decipher(string cipherText)
    {
        if (debug) Log.Debug("Decrypt: " + cipherText);
        var clearText = OpenSslSaltedCipher.Decrypt(cipherText, encryptionKey);
        if (debug) Log.Debug("ClearText: " + clearText);
        return clearText;
    }

    private static string WithoutLineTerminator(string text) =>
        text.EndsWith("\r\n", StringComparison.Ordinal) ? text[..^2] : text.EndsWith('\n') ? text[..^1] : text;
}
