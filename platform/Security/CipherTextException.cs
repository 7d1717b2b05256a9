namespace Deadrows.Platform;

/// <summary>A cipher text that cannot be deciphered; the message never holds the passphrase or clear text.</summary>
public sealed class CipherTextException : Exception
{
    /// <summary>A failure of a kind, with a message for people that names neither passphrase nor clear text.</summary>
    public CipherTextException(CipherTextProblem problem, string message, Exception? inner = null)
        : base(message, inner) => Problem = problem;

    /// <summary>What is wrong with the cipher text.</summary>
    public CipherTextProblem Problem { get; }
}
