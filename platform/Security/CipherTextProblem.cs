namespace Deadrows.Platform;

/// <summary>Why a salted cipher text could not be deciphered.</summary>
public enum CipherTextProblem
{
    /// <summary>The text is not Base64.</summary>
    NotBase64,

    /// <summary>The bytes do not start with "Salted__": not the salted format at all.</summary>
    ForeignHeader,

    /// <summary>Fewer bytes than a header, a salt and one cipher block.</summary>
    TooShort,

    /// <summary>The cipher text is not whole blocks, or its padding is wrong (a different passphrase, damaged bytes).</summary>
    BadPadding,

    /// <summary>The deciphered bytes are not UTF-8 text (a different passphrase that happened to pad well).</summary>
    NotText,
}
