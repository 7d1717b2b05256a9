namespace Deadrows;

/// <summary>
/// Named text records, one file each ("Campaign" → Campaign.data) in the data folder, enciphered in the
/// salted OpenSSL <c>enc</c> format with the save passphrase. Saves replace the file atomically and never
/// throw; a file that cannot be read (or a folder, pipe or device link of that name) is set aside beside
/// itself and reads as no record, so the game goes on with a new one.
/// </summary>
public static class SaveLoad
{
    public static readonly string fileExt = ".data";

    /// <summary>The save passphrase (<see cref="Config.encryptionKey"/>); never written to the log.</summary>
    public static readonly string encryptionKey = Config.encryptionKey;

    /// <summary>Whether records are enciphered (kept per game runtime, on unless a tool turns it off).</summary>
    public static bool encryption
    {
        get => SaveOptions.Current.encryption;
        set => SaveOptions.Current.encryption = value;
    }

    /// <summary>Logs each save, load and cipher call, clear texts included; off in the delivered game (kept per game runtime).</summary>
    public static bool debug
    {
        // The cipher calls also serve tools that run no game, which log nothing.
        get => GameRuntime.TryGetCurrent()?.Module<SaveOptions>().debug ?? false;
        set => SaveOptions.Current.debug = value;
    }

    private const string LineTerminator = "\n";

    /// <summary>The data folder ("" when records are kept in memory).</summary>
    public static string filePath => Files.Folder ?? string.Empty;

    private static DataFiles Files => GameRuntime.Current.Module<DataFiles>();

    private static RecordFileStates States => GameRuntime.Current.Module<RecordFileStates>();

    public static string GetFilePath(string identify) => Files.PathOf(FileName(identify));

    /// <summary>
    /// Writes the record; false when it could not be written, in which case the previous file is untouched.
    /// A failing record is warned about once, and again only after it has been saved once more. Never throws.
    /// </summary>
    public static bool SaveString(string identify, string content)
    {
        var path = GetFilePath(identify);
        if (debug) Log.Debug("SaveLoad Save " + identify + " to " + path);
        // A watched replay plays a day again; the records on disk stay as they are.
        if (Watching) return true;
        if (States.leftInPlace.Contains(identify) && !TrySetAsideAgain(identify))
        {
            ReportFailedSave(identify, $"its unusable file at {path} could not be set aside, and a save would write over it");
            return false;
        }
        var line = (encryption ? Encrypt(content) : content) + LineTerminator;
        try
        {
            Files.WriteAllText(FileName(identify), line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportFailedSave(identify, $"{path}: {exception.Message}");
            return false;
        }
        if (States.failingSaves.Remove(identify))
        {
            Log.Info($"The record {identify} is saved again.");
            if (States.failingSaves.Count == 0) GameRuntime.Current.Module<SaveNotices>().WorksAgain();
        }
        States.repairedUnsaved.Remove(identify);
        return true;
    }

    /// <summary>Whether the record's file could be neither used nor set aside this run, so it stays as it is and is not saved over.</summary>
    public static bool IsLeftInPlace(string identify) => States.leftInPlace.Contains(identify);

    /// <summary>
    /// The record's text; null when it was never saved or its file cannot be read (that file is set aside);
    /// "" for a file in a foreign format (also set aside).
    /// </summary>
    public static string? LoadString(string identify)
    {
        var path = GetFilePath(identify);
        if (debug) Log.Debug("SaveLoad Load " + identify + " From " + path);
        var kind = Files.KindOf(FileName(identify));
        if (kind == FileEntryKind.Missing)
        {
            if (debug) Log.Debug("File not Exists " + path);
            return null;
        }
        if (kind != FileEntryKind.Regular)
        {
            SetAside(identify, $"it is {BoundedFile.Describe(kind)}, not a file");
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
        if (Watching) return;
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
    /// deleted or overwritten) and warns; returns the new path, or null when the file could not be moved,
    /// in which case it is left as it is and the record is not saved over it this run.
    /// </summary>
    public static string? SetAside(string identify, string reason)
    {
        var path = GetFilePath(identify);
        try
        {
            var aside = Files.SetAside(FileName(identify));
            States.leftInPlace.Remove(identify);
            Log.Warning($"The record {identify} at {path} cannot be used ({reason}); kept it as {aside} and went on with a new record.");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            States.leftInPlace.Add(identify);
            Log.Warning($"The record {identify} at {path} cannot be used ({reason}) and could not be set aside ({exception.Message}); " +
                "it is left as it is, the game goes on with a new record and will not save over it.");
            return null;
        }
    }

    /// <summary>True the first time a record's file is read with repairs since it was last saved: the repairs are told then only.</summary>
    internal static bool FirstRepairOf(string identify) => States.repairedUnsaved.Add(identify);

    /// <summary>Warns that a record could not be saved, once until it is saved again.</summary>
    internal static void ReportFailedSave(string identify, string reason)
    {
        if (States.failingSaves.Add(identify))
        {
            Log.Warning($"Could not save the record {identify} ({reason}); the previous file is kept.");
            GameRuntime.Current.Module<SaveNotices>().Failed();
        }
        else if (debug) Log.Debug($"Could not save the record {identify} again ({reason}).");
    }

    private static bool TrySetAsideAgain(string identify)
    {
        try
        {
            if (Files.Exists(FileName(identify)))
                Log.Info($"The unusable file of the record {identify} is now kept as {Files.SetAside(FileName(identify))}.");
            States.leftInPlace.Remove(identify);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string FileName(string identify) => identify + fileExt;

    private static bool Watching => SaveOptions.Current.watchingReplay;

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
