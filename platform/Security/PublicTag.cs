using System.Security.Cryptography;
using System.Text;

namespace Deadrows.Platform;

/// <summary>
/// A one-way tag of a private identifier: whoever holds the identifier can find it in a public list of
/// tags, and nobody can get the identifier back from the list. 32 lowercase hex digits (128 bits of SHA-256).
/// </summary>
public static class PublicTag
{
    // Keeps these tags apart from any other SHA-256 of the same text.
    private const string Domain = "Deadrows public tag\n";

    /// <summary>The tag of the identifier; letters are lowered first, so "ABC" and "abc" share a tag.</summary>
    public static string Of(string identifier)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Domain + identifier.ToLowerInvariant()));
        return Convert.ToHexStringLower(digest.AsSpan(0, 16));
    }
}
