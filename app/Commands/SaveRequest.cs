/*
 * Turns the arguments after "save" into a verb, an optional file and an optional data folder, and
 * later finds that file on disk. Parse returns either a request or a problem, never both, and
 * touches no files. ResolveFile does the disk lookup and is meant for decrypt and encrypt, the
 * verbs for which Parse guarantees a File.
 */
using Deadrows.Platform;

namespace Deadrows.App.Commands;

/// <summary>What a <c>save</c> command line asks for.</summary>
internal sealed record SaveRequest(string Verb, string? File, string? DataDirectory)
{
    /// <summary>The request, or a message that says what is wrong with the command line.</summary>
    public static (SaveRequest? Request, string? Problem) Parse(IReadOnlyList<string> args)
    {
        string? dataDirectory = null;
        var words = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // A following word that starts with "--" is not taken as the folder, so
                // "--data-dir --help" falls to the next case and is an error.
                case "--data-dir" when i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    dataDirectory = args[++i];
                    break;
                case "--data-dir":
                    return (null, "--data-dir needs a folder.");
                // Returns at once, so anything after it goes unchecked, while a mistake before it
                // is still reported.
                case "--help" or "-h":
                    return (new SaveRequest("help", null, dataDirectory), null);
                case var option when option.StartsWith("--", StringComparison.Ordinal):
                    return (null, $"Unknown option '{option}'.");
                default:
                    words.Add(args[i]);
                    break;
            }
        }
        if (words.Count == 0) return (null, "Say what to do: show, decrypt FILE or encrypt FILE.");
        return words[0] switch
        {
            "show" when words.Count == 1 => (new SaveRequest("show", null, dataDirectory), null),
            "show" => (null, "save show takes no file."),
            "decrypt" or "encrypt" when words.Count == 2 => (new SaveRequest(words[0], words[1], dataDirectory), null),
            "decrypt" or "encrypt" => (null, $"save {words[0]} takes one FILE."),
            "help" => (new SaveRequest("help", null, dataDirectory), null),
            _ => (null, $"Unknown save command '{words[0]}'."),
        };
    }

    /// <summary>The file as given when it exists, else the record of that name in the data folder.</summary>
    public string ResolveFile()
    {
        var file = File ?? throw new InvalidOperationException("This request names no file.");
        if (System.IO.File.Exists(file)) return file;
        var folder = DataDirectory is null ? DataFolder.Default() : Path.GetFullPath(DataDirectory);
        // The exact name is tried before the extended one: "Campaign" looks for Campaign, then
        // Campaign.data, so both spellings reach the same record.
        foreach (var candidate in new[] { Path.Combine(folder, file), Path.Combine(folder, file + SaveLoad.fileExt) })
            if (System.IO.File.Exists(candidate)) return candidate;
        throw new FileNotFoundException($"No file '{file}', nor a record of that name in {folder}.");
    }
}
