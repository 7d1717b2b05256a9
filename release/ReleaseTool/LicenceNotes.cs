/*
 * Builds one text file of licence notes for a published build. Write takes each id and version
 * from BundledPackages, reads that package's .nuspec through Metadata, and passes the result to
 * Texts, which prefers files shipped in the package over the copies in the texts folder.
 * Everything is gathered in memory and written at the end, so a package that can't be read stops
 * the run before the output file is touched. Packages without any text still get an entry and are
 * returned to the caller.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Deadrows.ReleaseTool;

/// <summary>
/// The licences of every library a published build carries, from what NuGet restored: the published
/// deps.json names the packages, each package's .nuspec gives its licence and copyright, and the text
/// is the licence file the package ships or, for a licence named by its SPDX id, our copy of that text.
/// </summary>
public static class LicenceNotes
{
    /// <summary>
    /// Compared with the start of the file name, ignoring case, so "License.txt" and "LICENSE.md"
    /// both match.
    /// </summary>
    private static readonly string[] LicenceFilePrefixes = ["LICENSE", "LICENCE", "COPYING", "THIRD-PARTY-NOTICES", "ThirdPartyNotices"];

    /// <summary>Writes the notes; returns the packages for which no licence text was found.</summary>
    public static IReadOnlyList<string> Write(string depsJson, string packagesFolder, string textsFolder, string outputFile)
    {
        var notes = new StringBuilder();
        notes.AppendLine("Deadrows bundles the libraries below. Each is listed with its version, licence and the licence's text.");
        var missing = new List<string>();
        foreach (var (id, version) in BundledPackages(depsJson))
        {
            // NuGet's package folder uses lower-case ids, which matters on case-sensitive file
            // systems; the notes themselves keep the id's own casing.
            var package = Path.Combine(packagesFolder, id.ToLowerInvariant(), version);
            var metadata = Metadata(package, id);
            notes.AppendLine().AppendLine(new string('=', 78));
            notes.AppendLine($"{id} {version}");
            notes.AppendLine($"Licence: {metadata.Licence ?? "not stated by the package"}");
            if (metadata.Copyright is { } copyright) notes.AppendLine(copyright);
            if (metadata.ProjectUrl is { } url) notes.AppendLine($"Project: {url}");
            notes.AppendLine(new string('=', 78));
            var texts = Texts(package, metadata, textsFolder);
            if (texts.Count == 0) missing.Add($"{id} {version}");
            foreach (var text in texts) notes.AppendLine().AppendLine(text.TrimEnd());
        }
        // The full path is taken first because a bare file name has an empty directory part.
        var folder = Path.GetDirectoryName(Path.GetFullPath(outputFile));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(outputFile, notes.ToString());
        return missing;
    }

    /// <summary>The packages and the runtime pack a publish's deps.json lists, by id and version.</summary>
    public static IEnumerable<(string Id, string Version)> BundledPackages(string depsJson)
    {
        // As an iterator this runs only when enumerated, so a missing file or bad JSON throws in
        // the caller's loop, and the document stays open until that loop ends.
        using var document = JsonDocument.Parse(File.ReadAllText(depsJson));
        if (!document.RootElement.TryGetProperty("libraries", out var libraries)) throw new InvalidDataException($"{depsJson} lists no libraries.");
        foreach (var library in libraries.EnumerateObject())
        {
            var type = library.Value.TryGetProperty("type", out var kind) ? kind.GetString() : null;
            // Other entries, such as the application's own project, are left out.
            if (type is not ("package" or "runtimepack")) continue;
            var slash = library.Name.IndexOf('/');
            if (slash <= 0) continue;
            var id = library.Name[..slash];
            // The prefix is cut so the id matches the restored package's folder:
            // "runtimepack.Some.Pack/1.2.3" yields "Some.Pack" and "1.2.3".
            if (type == "runtimepack" && id.StartsWith("runtimepack.", StringComparison.Ordinal)) id = id["runtimepack.".Length..];
            yield return (id, library.Name[(slash + 1)..]);
        }
    }

    private static PackageMetadata Metadata(string package, string id)
    {
        var nuspec = Directory.Exists(package) ? Directory.GetFiles(package, "*.nuspec").FirstOrDefault() : null;
        // Throws rather than reporting the package as missing a text; the exception is an
        // IOException, which Main turns into exit code 1.
        if (nuspec is null) throw new FileNotFoundException($"The package {id} was not restored into {package}.");
        var root = XDocument.Load(nuspec).Root;
        // Elements are matched by local name, so the XML namespace a .nuspec declares makes no
        // difference.
        var meta = root?.Elements().FirstOrDefault(element => element.Name.LocalName == "metadata");
        // An absent element and a blank one both give null, so the fallbacks below apply to
        // either.
        string? Field(string name) => meta?.Elements().FirstOrDefault(element => element.Name.LocalName == name)?.Value.Trim() is { Length: > 0 } value ? value : null;
        var licence = meta?.Elements().FirstOrDefault(element => element.Name.LocalName == "license");
        var isFile = (string?)licence?.Attribute("type") == "file";
        // A licence of type "file" holding "LICENSE.md" gives "see LICENSE.md" and a file name but
        // no expression; an expression "MIT" gives "MIT" as both licence and expression. With only
        // a licenseUrl, the address is shown and both the file and the expression are null.
        return new PackageMetadata(
            Licence: isFile ? $"see {licence!.Value.Trim()}" : licence?.Value.Trim() ?? Field("licenseUrl"),
            LicenceFile: isFile ? licence!.Value.Trim() : null,
            Expression: !isFile ? licence?.Value.Trim() : null,
            Copyright: Field("copyright") ?? (Field("authors") is { } authors ? $"Authors: {authors}" : null),
            ProjectUrl: Field("projectUrl"));
    }

    private static List<string> Texts(string package, PackageMetadata metadata, string textsFolder)
    {
        // Looks only at the package's top folder, and sorts because the file system promises no
        // order.
        var files = Directory.GetFiles(package)
            .Where(file => LicenceFilePrefixes.Any(prefix => Path.GetFileName(file).StartsWith(prefix, StringComparison.OrdinalIgnoreCase)))
            .Order(StringComparer.Ordinal)
            .ToList();
        // The file named by the .nuspec may have another name or sit in a subfolder; it goes
        // first, and is not added again if the prefixes already found it.
        if (metadata.LicenceFile is { } named && File.Exists(Path.Combine(package, named)) && !files.Contains(Path.Combine(package, named)))
            files.Insert(0, Path.Combine(package, named));
        if (files.Count > 0) return files.Select(File.ReadAllText).ToList();
        if (metadata.Expression is not { } expression) return [];
        // "A OR B" is satisfied by either licence: one text is enough; "A AND B" needs each.
        var choices = expression.Replace("(", " ").Replace(")", " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "(MIT OR Apache-2.0)" leaves "MIT" and "Apache-2.0", looked up as "MIT.txt" and
        // "Apache-2.0.txt". The two sides of a WITH are looked up separately as well.
        var ids = choices.Where(word => word is not ("OR" or "AND" or "WITH")).ToList();
        var texts = ids.Select(licence => Path.Combine(textsFolder, licence + ".txt")).Where(File.Exists)
            .Select(file => File.ReadAllText(file).Replace("{COPYRIGHT}", metadata.Copyright ?? "the package's authors"))
            .ToList();
        return choices.Contains("OR") ? texts.Take(1).ToList() : texts;
    }
}
