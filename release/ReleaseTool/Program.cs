/*
 * Command-line entry point that picks a helper by matching the whole argument list, the command
 * word and the number of arguments together. Each command does its work in one call to another
 * class, and the result becomes the exit code: 0 for success, 1 for a failed check or a caught
 * error, 2 for arguments that match no command. Messages go to standard error.
 */
namespace Deadrows.ReleaseTool;

/// <summary>
/// The release build's helpers: "icons DIR", "licences DEPS_JSON PACKAGES_DIR TEXTS_DIR OUT_FILE",
/// "zip DIR ZIP_FILE", and for the archives' test "picture PNG" (fails on an empty screenshot).
/// </summary>
public static class Program
{
    private const string Usage =
        "Usage: icons DIR | licences DEPS_JSON PACKAGES_DIR TEXTS_DIR OUT_FILE | zip DIR ZIP_FILE | picture PNG";

    public static int Main(string[] args)
    {
        try
        {
            switch (args)
            {
                case ["icons", var folder]:
                    IconSet.Write(folder);
                    return 0;
                case ["licences", var deps, var packages, var texts, var output]:
                    var missing = LicenceNotes.Write(deps, packages, texts, output);
                    // Missing texts are only warned about; the notes are already written and the
                    // exit code stays 0.
                    foreach (var package in missing) Console.Error.WriteLine($"No licence text for {package}: its entry names only its project page.");
                    return 0;
                case ["zip", var folder, var zip]:
                    ZipArchiveWriter.Write(folder, zip);
                    return 0;
                case ["picture", var png]:
                    if (PictureCheck.Problem(png) is not { } problem) return 0;
                    Console.Error.WriteLine(problem);
                    return 1;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException or System.Xml.XmlException)
        {
            // Expected file and format errors show just their message; other exception types pass
            // through unhandled.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
