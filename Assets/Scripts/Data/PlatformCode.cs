namespace Deadrows;

/// <summary>
/// The whole-number code of the operating system stored in a campaign record. Phones are 11 (Android)
/// and 8 (iPhone); the desktop systems follow the same numbering so the web service sees one scheme.
/// </summary>
public static class PlatformCode
{
    public const int MacOS = 1;
    public const int Windows = 2;
    public const int IPhone = 8;
    public const int Android = 11;
    public const int Linux = 13;

    /// <summary>The code of the system this build runs on.</summary>
    public static int Current => Application.PlatformName switch
    {
        "Windows" => Windows,
        "macOS" => MacOS,
        _ => Linux,
    };
}
