namespace Deadrows.Platform;

/// <summary>Resumes a sequence on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => !condition();
}
