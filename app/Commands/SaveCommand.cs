/*
 * Prints the game's saved records as loaded, or turns one record file into clear JSON and back.
 * Run parses the arguments through SaveRequest, picks a handler by verb and turns failures into
 * exit codes. Show starts a GameRuntime, because it reads the records through the game's own
 * loading, while Decrypt and Encrypt work on one file with SaveLoad.encryptionKey and only print
 * the result. Results go to output and failures to error, so output can be redirected into a file.
 */
using System.Text.Json;
using Deadrows.Platform;

namespace Deadrows.App.Commands;

/// <summary>
/// <c>save show | decrypt FILE | encrypt FILE [--data-dir DIR]</c>: the saved records for players and support.
/// Exit codes: 0 done, 1 a file could not be read or deciphered, 2 the command line is wrong.
/// </summary>
public static class SaveCommand
{
    public const string Usage = """
        Usage:
          Deadrows.App save show [--data-dir DIR]          print the three records as the game loads them
          Deadrows.App save decrypt FILE [--data-dir DIR]  print the clear JSON of a record file
          Deadrows.App save encrypt FILE [--data-dir DIR]  print the record line for a JSON file

        FILE is a path, or a record in the data folder ("Campaign" or "Campaign.data").
        The passphrase is the build's, or the environment variable DEADROWS_SAVE_PASSPHRASE when set.
        """;

    private static readonly string[] RecordIds = [DO.PlayerId, DO.CampaignId, DO.PlaygroundId];

    /// <summary>
    /// Expects args without the leading "save" word, since the parser takes the first plain word as
    /// the verb.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var (request, problem) = SaveRequest.Parse(args);
        if (request is null)
        {
            error.WriteLine(problem);
            error.WriteLine(Usage);
            return 2;
        }
        try
        {
            // Parse yields just four verbs, so the default arm can only be "encrypt"; a new verb
            // needs its own arm here or it would encrypt. ResolveFile runs inside the try, so a
            // file that is not found ends with code 1.
            return request.Verb switch
            {
                "help" => Help(output),
                "show" => Show(request.DataDirectory, output, error),
                "decrypt" => Decrypt(request.ResolveFile(), output, error),
                _ => Encrypt(request.ResolveFile(), output, error),
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static int Help(TextWriter output)
    {
        output.WriteLine(Usage);
        return 0;
    }

    /// <summary>
    /// Loading can set an unusable stored record aside, so showing the records may change the data
    /// folder.
    /// </summary>
    private static int Show(string? dataDirectory, TextWriter output, TextWriter error)
    {
        using var runtime = GameRuntime.Create(new RuntimeOptions { DataDirectory = dataDirectory, LogToConsole = false, LogToFile = false });
        // Both log targets are off, so this handler is what brings loading warnings to the user,
        // on error and apart from the printed JSON.
        runtime.Log.LineWritten += (level, text) =>
        {
            if (level >= LogLevel.Warning) error.WriteLine("warning: " + text);
        };
        var files = runtime.Module<DataFiles>();
        foreach (var id in RecordIds)
        {
            var fileName = id + SaveLoad.fileExt;
            // Must be read before the DO property below, whose loading may move the entry; State
            // compares this kind with the one found afterwards.
            var before = files.KindOf(fileName);
            var json = id switch
            {
                DO.PlayerId => JsonRecords.ToIndentedJson(DO.Player),
                DO.CampaignId => JsonRecords.ToIndentedJson(DO.Campaign),
                _ => JsonRecords.ToIndentedJson(DO.Playground),
            };
            output.WriteLine($"# {id}: {SaveLoad.GetFilePath(id)} ({State(id, before, files.KindOf(fileName))})");
            output.WriteLine(json);
        }
        return 0;
    }

    // What became of the record's entry while it was loaded, said as it is.
    private static string State(string id, FileEntryKind before, FileEntryKind after)
    {
        // The order matters: an entry left in place still exists after loading and would otherwise
        // be reported as "stored". A regular file before and Missing after gives "the stored file
        // was set aside".
        if (before == FileEntryKind.Missing) return "new record, none stored";
        if (SaveLoad.IsLeftInPlace(id))
            return $"new record; the stored {Entry(before)} cannot be used and could not be set aside, so it is left as it is and the game will not save this record";
        if (after == FileEntryKind.Missing) return $"new record, the stored {Entry(before)} was set aside";
        return "stored";
    }

    private static string Entry(FileEntryKind kind) => kind switch
    {
        FileEntryKind.Regular => "file",
        FileEntryKind.Directory => "entry, a folder,",
        FileEntryKind.Device => "entry, a device,",
        _ => "entry, a pipe, socket or broken link,",
    };

    private static int Decrypt(string path, TextWriter output, TextWriter error)
    {
        try
        {
            // The deciphered text is printed without checking that it is JSON. Read failures pass
            // on to Run's catch; only cipher failures are handled here, where the path can be
            // named.
            output.WriteLine(OpenSslSaltedCipher.Decrypt(BoundedFile.ReadAllText(path), SaveLoad.encryptionKey));
            return 0;
        }
        catch (CipherTextException exception)
        {
            error.WriteLine($"{path} cannot be deciphered: {exception.Message}");
            return 1;
        }
    }

    private static int Encrypt(string path, TextWriter output, TextWriter error)
    {
        // Line ends are dropped so that decrypt, edit and encrypt can go round without growing the record.
        var json = BoundedFile.ReadAllText(path).TrimEnd('\r', '\n');
        try
        {
            // Parsed only as a check: the text encrypted below is the file's own, with its spacing
            // and key order kept. An array such as [1] parses but is refused, as its root is not
            // an object.
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error.WriteLine($"{path} holds JSON but not an object; a record is one JSON object.");
                return 1;
            }
        }
        catch (JsonException exception)
        {
            error.WriteLine($"{path} is not JSON: {exception.Message}");
            return 1;
        }
        output.WriteLine(OpenSslSaltedCipher.Encrypt(json, SaveLoad.encryptionKey));
        return 0;
    }
}
