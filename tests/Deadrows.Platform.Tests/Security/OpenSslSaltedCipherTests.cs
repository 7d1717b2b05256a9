/*
 * Holds a cipher to the salted format of the openssl command line: an 8-byte "Salted__" header, an
 * 8-byte salt, then AES-256-CBC blocks, all in Base64. Fixed vectors check key derivation and both
 * directions, round trips check what no vector can, the fresh salt, and damaged inputs check which
 * problem is reported. The tests share just the passphrase constant and otherwise stand alone.
 * Since existing cipher texts must stay readable, a changed expected value here means a changed
 * format.
 */
using System.Text;

namespace Deadrows.Platform.Tests.Security;

public class OpenSslSaltedCipherTests
{
    private const string GamePassphrase = "Hq7#Vd2!Lm9$Rt4&Wx8*Zb3%N";

    // Key and IV printed by `openssl enc -aes-256-cbc -md md5 -S 0102030405060708 -pass pass:P -P`.
    [Theory]
    [InlineData(GamePassphrase, "DAEBAEB74E8C4D5E5323A37BC17EE643943F5D536A4F8834FA13F3CABA7582F0", "EEAAE5F6C65E7A6040359466E01CEF13")]
    [InlineData("secret", "C9E7A2AF1B7B20E695A7A98D317A0F291AC62E3F5692342D3741BF41F7BDA860", "E2658A61FBF64E79A395DDA5B9ED3EF0")]
    [InlineData("pässwörd", "D0FEBC1A588EC21ACB3A69EDDD1045F287F090426865D2FBAAACF17A4C74F484", "EB32E5E1B02C09E927F4D9AE2A251A88")]
    public void Key_derivation_matches_openssl(string passphrase, string expectedKey, string expectedIv)
    {
        // The passphrase goes in as UTF-8 bytes, which the "pässwörd" row pins down: another
        // encoding of its two umlauts would give a different key.
        var (key, iv) = OpenSslSaltedCipher.DeriveKeyAndIv(Encoding.UTF8.GetBytes(passphrase), Convert.FromHexString("0102030405060708"));

        // 64 hex digits are the 32 key bytes of AES-256, and the IV below has 16 bytes.
        // ToHexString writes capitals, so the expected values must too.
        Assert.Equal(expectedKey, Convert.ToHexString(key));
        Assert.Equal(expectedIv, Convert.ToHexString(iv));
    }

    // Cipher texts made by `openssl enc -aes-256-cbc -md md5 -a -A -S SALT -pass pass:P`, with the header and salt in front.
    [Theory]
    [InlineData("{\"day\":1}", GamePassphrase, "0102030405060708", "U2DdaQKqU45CYcWYHONUWQGvXmXRGvTdU9/wpwuaZeC=")]
    [InlineData("", "secret", "a148faa8d76b100a", "U2IhrMWvQ0+tvlSU9qDJHRlOSCjv4+k2RMjkNZYg46L=")]
    [InlineData("Zoë's campaign, day 12: three Roadblocks", "pässwörd", "0011223344556677",
        "U2FsbHOiZ39NSMTyQXPzw+C0e/FcgjW1gqEnVsnHKUQB3HGM5SizuQJluRZqU/tLbkIuxqvFnSue1EsgkKx1Rc==")]
    public void Known_answers_of_openssl_in_both_directions(string clearText, string passphrase, string saltHex, string cipherText)
    {
        // Passing the salt makes the output repeatable; the overload without one could not be
        // compared with a fixed text.
        Assert.Equal(cipherText, OpenSslSaltedCipher.Encrypt(clearText, passphrase, Convert.FromHexString(saltHex)));
        Assert.Equal(clearText, OpenSslSaltedCipher.Decrypt(cipherText, passphrase));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("exactly 16 bytes")]
    [InlineData("seventeen bytes!!")]
    [InlineData("{\"playerName\":\"Zoë 🧟\",\"gold\":-1}")]
    public void Round_trip_keeps_the_text_and_draws_a_fresh_salt(string clearText)
    {
        var first = OpenSslSaltedCipher.Encrypt(clearText, GamePassphrase);
        var second = OpenSslSaltedCipher.Encrypt(clearText, GamePassphrase);

        Assert.NotEqual(first, second);
        Assert.Equal(clearText, OpenSslSaltedCipher.Decrypt(first, GamePassphrase));
        Assert.Equal(clearText, OpenSslSaltedCipher.Decrypt(second, GamePassphrase));
        // PKCS7 adds 1 to 16 bytes, so a text that fills its blocks gains a whole one: 1 byte
        // gives 16, 16 bytes give 32 and 17 bytes give 32. The count is in UTF-8 bytes, not
        // characters, and header plus salt add the other 16.
        var padded = (Encoding.UTF8.GetByteCount(clearText) / 16 + 1) * 16;
        Assert.Equal(16 + padded, Convert.FromBase64String(first).Length);
        Assert.DoesNotContain('\n', first);
    }

    [Fact]
    public void An_empty_text_is_one_padding_block_in_44_characters()
    {
        var cipherText = OpenSslSaltedCipher.Encrypt("", GamePassphrase);

        // Header, salt and one block are 32 bytes, and Base64 turns each started group of 3 bytes
        // into 4 characters: 11 × 4 = 44.
        Assert.Equal(44, cipherText.Length);
        // Ten characters hold 60 of the header's 64 bits. The eleventh mixes in the first two bits
        // of the salt, so it varies and is left out.
        Assert.StartsWith("U2FsdGVkX1", cipherText);
    }

    [Fact]
    public void White_space_and_a_byte_order_mark_are_tolerated()
    {
        var cipherText = OpenSslSaltedCipher.Encrypt("\uFEFF{}", GamePassphrase, new byte[8]);
        // The breaks fall inside the Base64 and after it, as in a text wrapped by an editor or
        // tool. The byte order mark, in contrast, is inside the encrypted text and must be gone
        // after deciphering.
        var wrapped = cipherText[..20] + "\r\n" + cipherText[20..] + "\n";

        Assert.Equal("{}", OpenSslSaltedCipher.Decrypt(wrapped, GamePassphrase));
    }

    /// <summary>
    /// The rows depend on the order of the checks. "AAAA" decodes to three bytes and counts as too
    /// short, not as a foreign header, while 16 bytes with the right header are too short for want
    /// of a block. Twenty bytes after the salt are no whole number of blocks and count as bad
    /// padding. The last row is a sound text under another passphrase; a wrong key can hit valid
    /// padding by chance, so keep this tested pair.
    /// </summary>
    public static TheoryData<string, string, CipherTextProblem> Damaged => new()
    {
        { "not base64 at all!", GamePassphrase, CipherTextProblem.NotBase64 },
        { "{\"day\":1}", GamePassphrase, CipherTextProblem.NotBase64 },
        { Convert.ToBase64String("plain text, no salt"u8.ToArray()), GamePassphrase, CipherTextProblem.ForeignHeader },
        { "", GamePassphrase, CipherTextProblem.TooShort },
        { "AAAA", GamePassphrase, CipherTextProblem.TooShort },
        { Convert.ToBase64String("Salted__12345678"u8.ToArray()), GamePassphrase, CipherTextProblem.TooShort },
        { Convert.ToBase64String("Salted__12345678twenty bytes of junk"u8.ToArray()), GamePassphrase, CipherTextProblem.BadPadding },
        { "U2FsdGVkX18AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=", GamePassphrase, CipherTextProblem.BadPadding },
        { "U2FsbHOiZ39NSMTyQXPzw+C0e/FcgjW1gqEnVsnHKUQB3HGM5SizuQJluRZqU/tLbkIuxqvFnSue1EsgkKx1Rc==", "secret", CipherTextProblem.BadPadding },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_cipher_texts_say_what_is_wrong_without_the_passphrase(string cipherText, string passphrase, CipherTextProblem problem)
    {
        var exception = Assert.Throws<CipherTextException>(() => OpenSslSaltedCipher.Decrypt(cipherText, passphrase));

        Assert.Equal(problem, exception.Problem);
        Assert.DoesNotContain(passphrase, exception.Message);
    }

    [Fact]
    public void Deciphered_bytes_that_are_not_utf8_are_refused()
    {
        var salt = new byte[8];
        var (key, iv) = OpenSslSaltedCipher.DeriveKeyAndIv(Encoding.UTF8.GetBytes("secret"), salt);
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = key;
        // Encrypt takes a string and so cannot produce these bytes; the cipher text is built by
        // hand with correct padding, to get past that check. In UTF-8, 0xC3 must be followed by a
        // continuation byte, which 0x28 is not, and 0xFF does not occur at all.
        var body = aes.EncryptCbc(new byte[] { 0xC3, 0x28, 0xFF }, iv, System.Security.Cryptography.PaddingMode.PKCS7);
        var cipherText = Convert.ToBase64String([.. "Salted__"u8, .. salt, .. body]);

        var exception = Assert.Throws<CipherTextException>(() => OpenSslSaltedCipher.Decrypt(cipherText, "secret"));
        Assert.Equal(CipherTextProblem.NotText, exception.Problem);
    }
}
