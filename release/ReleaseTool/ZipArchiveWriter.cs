using System.IO.Compression;

namespace Deadrows.ReleaseTool;

/// <summary>Packs a folder into a .zip that holds the folder itself at its top, as the Windows archive does.</summary>
public static class ZipArchiveWriter
{
    public static void Write(string folder, string zipPath)
    {
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full)) throw new DirectoryNotFoundException($"There is no folder {folder} to pack.");
        if (File.Exists(zipPath)) File.Delete(zipPath);
        ZipFile.CreateFromDirectory(full, zipPath, CompressionLevel.SmallestSize, includeBaseDirectory: true);
    }
}
