/*
 * Builds a miniature package folder, a folder of licence texts and a deps.json in a temporary
 * folder, lets LicenceNotes.Write turn them into one notes file, and checks that file and the
 * returned list of packages without a licence. Each made-up package stands for a different way of
 * stating a licence, and its texts are unique so that the assertions can tell which source was
 * used.
 */
using Deadrows.ReleaseTool;

namespace Deadrows.Smoke.Tests.Release;

/// <summary>The release's licence notes, written from a small restored-package folder laid out as NuGet lays it out.</summary>
public sealed class LicenceNotesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "deadrows-licences-" + Guid.NewGuid().ToString("N"));

    public LicenceNotesTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_bundled_package_gets_its_own_licence_text_and_one_without_any_is_reported()
    {
        var packages = Path.Combine(folder, "packages");
        Package(packages, "Lib.Expression", "1.0.0", "<license type=\"expression\">MIT</license><copyright>Copyright Expression Makers</copyright>");
        Package(packages, "Lib.File", "2.0.0", "<license type=\"file\">docs/TERMS.md</license>", ("docs/TERMS.md", "THE FILE'S OWN TERMS"));
        Package(packages, "Lib.Either", "3.0.0", "<license type=\"expression\">Unlicense OR MIT</license><authors>Either Team</authors>");
        // States no licence at all: it must be returned as missing, yet its project address still
        // appears in the notes.
        Package(packages, "Lib.Silent", "4.0.0", "<projectUrl>https://example.org/silent</projectUrl>");
        // Its deps.json entry carries the prefix "runtimepack." while the package folder does not,
        // so the prefix has to be dropped to find LICENSE.TXT.
        Package(packages, "Runtime.Pack.linux-x64", "10.0.0", "<license type=\"expression\">MIT</license>", ("LICENSE.TXT", "THE RUNTIME'S LICENCE"));
        var texts = Path.Combine(folder, "texts");
        Directory.CreateDirectory(texts);
        File.WriteAllText(Path.Combine(texts, "MIT.txt"), "MIT TEXT for {COPYRIGHT}");
        File.WriteAllText(Path.Combine(texts, "Unlicense.txt"), "UNLICENSE TEXT");
        var deps = Path.Combine(folder, "Game.deps.json");
        File.WriteAllText(deps, """
            { "libraries": {
                "Game/1.0.0": { "type": "project" },
                "runtimepack.Runtime.Pack.linux-x64/10.0.0": { "type": "runtimepack" },
                "Lib.Expression/1.0.0": { "type": "package" },
                "Lib.File/2.0.0": { "type": "package" },
                "Lib.Either/3.0.0": { "type": "package" },
                "Lib.Silent/4.0.0": { "type": "package" } } }
            """);
        var output = Path.Combine(folder, "THIRD-PARTY-LICENSES.txt");

        var missing = LicenceNotes.Write(deps, packages, texts, output);

        var notes = File.ReadAllText(output);
        // Equality on the whole list also proves that none of the other packages, nor the game's
        // own project entry, is reported.
        Assert.Equal(["Lib.Silent 4.0.0"], missing);
        Assert.DoesNotContain("Game 1.0.0", notes);
        Assert.Contains("MIT TEXT for Copyright Expression Makers", notes);
        Assert.Contains("THE FILE'S OWN TERMS", notes);
        Assert.Contains("THE RUNTIME'S LICENCE", notes);
        // Either licence of an "OR" will do: one text, not one per alternative.
        var alternatives = System.Text.RegularExpressions.Regex.Matches(notes, "MIT TEXT for Authors: Either Team|UNLICENSE TEXT");
        // The pattern matches either alternative, so two matches would mean both texts were
        // written and none that the choice was lost.
        Assert.Single(alternatives);
        Assert.Contains("Project: https://example.org/silent", notes);
    }

    private static void Package(string packages, string id, string version, string metadata, params (string Path, string Text)[] files)
    {
        // NuGet's package folder uses lower-case ids, so "Lib.File" 2.0.0 lands in lib.file/2.0.0.
        // On a case-sensitive file system a lookup by the original spelling would miss it.
        var package = Path.Combine(packages, id.ToLowerInvariant(), version);
        Directory.CreateDirectory(package);
        File.WriteAllText(Path.Combine(package, id.ToLowerInvariant() + ".nuspec"),
            $"<?xml version=\"1.0\"?><package xmlns=\"http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd\"><metadata><id>{id}</id><version>{version}</version>{metadata}</metadata></package>");
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(package, path);
            // A path such as docs/TERMS.md needs its subfolder made before the file can be
            // written.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }
}
