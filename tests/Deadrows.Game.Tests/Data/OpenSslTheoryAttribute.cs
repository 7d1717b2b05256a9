namespace Deadrows.Game.Tests.Data;

/// <summary>A theory that is skipped, with the reason, when the openssl command line is missing.</summary>
public sealed class OpenSslTheoryAttribute : TheoryAttribute
{
    public OpenSslTheoryAttribute()
    {
        if (!OpenSslCommand.Available) Skip = OpenSslCommand.MissingReason;
    }
}
