using System.Security.Cryptography;
using System.Text;

namespace Deadrows.Platform;

/// <summary>
/// The salted format of the OpenSSL <c>enc</c> command with AES-256-CBC, PKCS#7 padding, the MD5 key
/// derivation of EVP_BytesToKey (one iteration) and single-line Base64: what
/// <c>openssl enc -aes-256-cbc -md md5 -a -A -salt -pass pass:P</c> writes and <c>-d</c> reads.
/// Bytes: "Salted__", an 8-byte salt, then the cipher text.
/// </summary>
public static class OpenSslSaltedCipher
{
    /// <summary>Size of the random salt in bytes.</summary>
    public const int SaltSize = 8;

    private const int KeySize = 32;
    private const int IvSize = 16;
    private const int BlockSize = 16;
    private const int HeaderSize = 8;
    private static readonly byte[] Header = "Salted__"u8.ToArray();
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Enciphers UTF-8 text (no byte-order mark) with a fresh random salt; returns one line of Base64 without a terminator.</summary>
    public static string Encrypt(string clearText, string passphrase)
    {
        Span<byte> salt = stackalloc byte[SaltSize];
        RandomNumberGenerator.Fill(salt);
        return Encrypt(clearText, passphrase, salt);
    }

    /// <summary>Enciphers with the given 8-byte salt (for known-answer checks; saves should use a fresh salt).</summary>
    public static string Encrypt(string clearText, string passphrase, ReadOnlySpan<byte> salt)
    {
        if (salt.Length != SaltSize) throw new ArgumentException($"The salt must be {SaltSize} bytes.", nameof(salt));
        var (key, iv) = DeriveKeyAndIv(Utf8.GetBytes(passphrase), salt);
        using var aes = Aes.Create();
        aes.Key = key;
        var cipherText = aes.EncryptCbc(Utf8.GetBytes(clearText), iv, PaddingMode.PKCS7);
        var whole = new byte[HeaderSize + SaltSize + cipherText.Length];
        Header.CopyTo(whole, 0);
        salt.CopyTo(whole.AsSpan(HeaderSize));
        cipherText.CopyTo(whole, HeaderSize + SaltSize);
        return Convert.ToBase64String(whole);
    }

    /// <summary>
    /// Deciphers Base64 text (white space is skipped) back to its clear text; a leading byte-order mark is
    /// dropped. Throws <see cref="CipherTextException"/> saying what is wrong when it cannot.
    /// </summary>
    public static string Decrypt(string cipherText, string passphrase)
    {
        var whole = DecodeBase64(cipherText);
        if (whole.Length >= HeaderSize && !whole.AsSpan(0, HeaderSize).SequenceEqual(Header))
            throw new CipherTextException(CipherTextProblem.ForeignHeader, "The bytes do not start with the \"Salted__\" header.");
        if (whole.Length < HeaderSize + SaltSize + BlockSize)
            throw new CipherTextException(CipherTextProblem.TooShort, $"Only {whole.Length} bytes; a salted cipher text has at least {HeaderSize + SaltSize + BlockSize}.");
        var body = whole.AsSpan(HeaderSize + SaltSize);
        if (body.Length % BlockSize != 0)
            throw new CipherTextException(CipherTextProblem.BadPadding, $"The cipher text is {body.Length} bytes, not whole {BlockSize}-byte blocks.");
        var (key, iv) = DeriveKeyAndIv(Utf8.GetBytes(passphrase), whole.AsSpan(HeaderSize, SaltSize));
        return DecodeText(Decipher(body, key, iv));
    }

    /// <summary>EVP_BytesToKey with MD5 and one iteration: D1 = MD5(P‖S), Dn = MD5(Dn−1‖P‖S); key = first 32 bytes, IV = next 16.</summary>
    public static (byte[] Key, byte[] Iv) DeriveKeyAndIv(ReadOnlySpan<byte> passphrase, ReadOnlySpan<byte> salt)
    {
        var derived = new byte[KeySize + IvSize];
        var input = new byte[MD5.HashSizeInBytes + passphrase.Length + salt.Length];
        passphrase.CopyTo(input.AsSpan(MD5.HashSizeInBytes));
        salt.CopyTo(input.AsSpan(MD5.HashSizeInBytes + passphrase.Length));
        var filled = 0;
        var previous = Span<byte>.Empty;
        while (filled < derived.Length)
        {
            // The first round hashes P‖S alone; later rounds put the previous digest in front.
            var round = input.AsSpan(MD5.HashSizeInBytes - previous.Length);
            previous.CopyTo(round);
            var digest = MD5.HashData(round);
            var take = Math.Min(digest.Length, derived.Length - filled);
            digest.AsSpan(0, take).CopyTo(derived.AsSpan(filled));
            filled += take;
            previous = digest;
        }
        return (derived[..KeySize], derived[KeySize..]);
    }

    private static byte[] DecodeBase64(string text)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException exception)
        {
            throw new CipherTextException(CipherTextProblem.NotBase64, "The text is not Base64.", exception);
        }
    }

    private static byte[] Decipher(ReadOnlySpan<byte> body, byte[] key, byte[] iv)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = key;
            return aes.DecryptCbc(body, iv, PaddingMode.PKCS7);
        }
        catch (CryptographicException exception)
        {
            throw new CipherTextException(CipherTextProblem.BadPadding, "The padding is wrong: a different passphrase or damaged bytes.", exception);
        }
    }

    private static string DecodeText(byte[] clearBytes)
    {
        try
        {
            var text = StrictUtf8.GetString(clearBytes);
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (DecoderFallbackException exception)
        {
            throw new CipherTextException(CipherTextProblem.NotText, "The deciphered bytes are not UTF-8 text: a different passphrase or damaged bytes.", exception);
        }
    }
}
