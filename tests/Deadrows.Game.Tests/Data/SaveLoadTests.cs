/*
 * Pins down how SaveLoad keeps a text in a file: encrypted or plain, what loads from missing,
 * empty or foreign files, which lines are logged, and what remains after a failed write. The tests
 * work in the temporary folder of the base class. Some change the static switches encryption and
 * debug, which the base class sets back to true and false when it is disposed.
 */
using System.Text;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

public sealed class SaveLoadTests : DataFolderFixture
{
    [Fact]
    public void The_passphrase_of_the_build_is_the_one_the_records_use()
    {
        Assert.Equal("Hq7#Vd2!Lm9$Rt4&Wx8*Zb3%N", BuildSetting.Baked("Deadrows.SavePassphrase"));
        Assert.Equal(Config.encryptionKey, SaveLoad.encryptionKey);
    }

    [Fact]
    public void Saving_the_same_text_twice_gives_two_files_that_both_load()
    {
        const string text = "{\"day\":3,\"balance\":950}";
        SaveLoad.SaveString("Campaign", text);
        var first = File.ReadAllText(PathOf("Campaign"));
        SaveLoad.SaveString("Campaign", text);
        var second = File.ReadAllText(PathOf("Campaign"));

        // Equal files would mean that the salt was reused. Both must still load, so whatever
        // differs between them has to be stored in the file itself.
        Assert.NotEqual(first, second);
        Assert.Equal(text, SaveLoad.Decrypt(first));
        Assert.Equal(text, SaveLoad.LoadString("Campaign"));
    }

    [Fact]
    public void An_empty_text_is_44_characters_and_a_line_feed_and_loads_as_empty()
    {
        SaveLoad.SaveString("Player", "");

        var bytes = File.ReadAllBytes(PathOf("Player"));
        // In the openssl layout an empty text still takes 8 header bytes, 8 salt bytes and one
        // 16-byte padding block. These 32 bytes make 44 Base64 characters, and the line feed is
        // byte 45.
        Assert.Equal(45, bytes.Length);
        Assert.Equal((byte)'\n', bytes[^1]);
        Assert.Equal("", SaveLoad.LoadString("Player"));
        Assert.Empty(SetAside("Player"));
    }

    [Fact]
    public void A_file_with_a_foreign_header_loads_as_empty_and_is_kept_aside()
    {
        var foreign = Convert.ToBase64String("Not a salted record at all"u8.ToArray()) + "\n";
        File.WriteAllText(PathOf("Playground"), foreign);

        // An unreadable file loads as an empty text, while null stands for a record that was never
        // saved. This load also moves the file, so its content is then found only under the
        // damaged name.
        Assert.Equal("", SaveLoad.LoadString("Playground"));
        Assert.Equal("", SaveLoad.Decrypt(foreign));
        Assert.Equal(foreign, File.ReadAllText(Assert.Single(SetAside("Playground"))));
        Assert.False(File.Exists(PathOf("Playground")));
    }

    /// <summary>
    /// With debug on, the load and the delete together write three lines, all below warning level.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void A_record_never_saved_loads_as_null_and_deletes_quietly(bool debug, int expectedLines)
    {
        SaveLoad.debug = debug;

        Assert.Null(SaveLoad.LoadString("Campaign"));
        SaveLoad.DeleteString("Campaign");

        Assert.Equal(expectedLines, Lines.Count);
        Assert.Empty(Warnings);
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void Without_encryption_the_file_is_the_text_on_one_line()
    {
        SaveLoad.encryption = false;

        SaveLoad.SaveString("Playground", "{\"waveInterval\":5}");

        Assert.Equal("{\"waveInterval\":5}\n", File.ReadAllText(PathOf("Playground")));
        Assert.Equal("{\"waveInterval\":5}", SaveLoad.LoadString("Playground"));
    }

    [Fact]
    public void Debug_lines_show_paths_and_clear_texts_but_never_the_passphrase()
    {
        SaveLoad.debug = true;

        SaveLoad.SaveString("Campaign", "{\"day\":2}");
        SaveLoad.LoadString("Campaign");
        SaveLoad.DeleteString("Campaign");
        // The second delete finds no file, which gives the "File not Exists" line expected below.
        SaveLoad.DeleteString("Campaign");

        var texts = Lines.Select(line => line.Text).ToList();
        Assert.Contains("SaveLoad Save Campaign to " + PathOf("Campaign"), texts);
        Assert.Contains("SaveLoad Load Campaign From " + PathOf("Campaign"), texts);
        Assert.Contains("Encrypt: {\"day\":2}", texts);
        Assert.Contains("ClearText: {\"day\":2}", texts);
        Assert.Contains("File not Exists " + PathOf("Campaign"), texts);
        Assert.Single(texts, text => text.StartsWith("CipherText: U2FsdGVkX1", StringComparison.Ordinal));
        Assert.All(texts, text => Assert.DoesNotContain(SaveLoad.encryptionKey, text));
    }

    [Fact]
    public void Without_debug_saving_and_loading_log_nothing()
    {
        SaveLoad.SaveString("Campaign", "{\"day\":2}");
        SaveLoad.LoadString("Campaign");
        SaveLoad.DeleteString("Campaign");

        Assert.Empty(Lines);
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_record()
    {
        // A name this long leaves no room for the temporary file beside it, so the write fails before the rename.
        var id = new string('R', 235);
        // The name with ".data" has 240 characters, within the 255 bytes that common Linux file
        // systems allow, so the earlier record can still be written directly.
        var previous = SaveLoad.Encrypt("{\"day\":7}") + "\n";
        File.WriteAllText(PathOf(id), previous);

        var saved = SaveLoad.SaveString(id, "{\"day\":8}");

        Assert.False(saved);
        Assert.Equal(previous, File.ReadAllText(PathOf(id)));
        Assert.Equal("{\"day\":7}", SaveLoad.LoadString(id));
        Assert.Contains(Warnings, warning => warning.Contains("previous file is kept", StringComparison.Ordinal));
        // A single file means that no temporary file and no set-aside copy is left behind.
        Assert.Single(Directory.GetFiles(Folder));
    }

    [Fact]
    public void Files_are_utf8_without_a_byte_order_mark()
    {
        SaveLoad.encryption = false;

        SaveLoad.SaveString("Player", "{\"playerName\":\"Zoë\"}");

        // Compares bytes, because File.ReadAllText would silently drop a byte order mark.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"playerName\":\"Zoë\"}\n"), File.ReadAllBytes(PathOf("Player")));
    }
}
