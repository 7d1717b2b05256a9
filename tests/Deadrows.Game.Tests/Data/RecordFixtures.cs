namespace Deadrows.Game.Tests.Data;

/// <summary>The data folders of Fixtures/Records: records that once broke the game, enciphered with the default passphrase.</summary>
public static class RecordFixtures
{
    /// <summary>Copies one into a data folder (the game rewrites what it plays, so never the fixture itself).</summary>
    public static void CopyInto(string name, string target)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Records", name)))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
    }
}
