namespace Deadrows;

/// <summary>Why a replay is not played: each has its translated message (the term is the member's name).</summary>
public enum ReplayRefusal
{
    None,
    ReplayMissing,
    ReplayDamaged,
    ReplayOtherVersion,
}
