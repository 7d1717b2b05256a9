namespace Deadrows;

/// <summary>
/// What the player is to be told about saving: once when saves start to fail (a read-only folder, a full
/// disk), and once more when every record saves again. The next screen alert takes the notice.
/// </summary>
public sealed class SaveNotices : EngineModule
{
    public const string FailedTerm = "SaveFailedAlert";
    public const string WorksAgainTerm = "SaveWorksAgainAlert";

    private bool failing;

    /// <summary>The term waiting to be shown, if any.</summary>
    public string? Pending { get; private set; }

    /// <summary>A save failed: told once, until saving works again.</summary>
    public void Failed()
    {
        if (failing) return;
        failing = true;
        Pending = FailedTerm;
    }

    /// <summary>Every record saves again after a failure.</summary>
    public void WorksAgain()
    {
        if (!failing) return;
        failing = false;
        Pending = WorksAgainTerm;
    }

    /// <summary>The waiting term, taken away so it is shown once.</summary>
    public string? Take()
    {
        var term = Pending;
        Pending = null;
        return term;
    }
}
