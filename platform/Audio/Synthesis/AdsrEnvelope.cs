/*
 * Computes the level for a time from the constructor's values alone, so times can be asked for in
 * any order.
 */
namespace Deadrows.Platform;

/// <summary>Attack, decay, sustain, release; the segments are straight lines.</summary>
public sealed class AdsrEnvelope(double attack, double decay, double sustain, double release, double holdSeconds) : Envelope
{
    public override double ValueAt(double time)
    {
        if (time < 0) return 0;
        // The release falls from the level reached at holdSeconds, even mid-attack: attack 0.2
        // with hold 0.1 falls from 0.5.
        var level = LevelBeforeRelease(Math.Min(time, holdSeconds));
        if (time <= holdSeconds) return level;
        var fall = time - holdSeconds;
        return fall >= release ? 0 : level * (1 - fall / Math.Max(release, 1e-9));
    }

    private double LevelBeforeRelease(double time)
    {
        if (time < attack) return time / attack;
        var afterAttack = time - attack;
        if (afterAttack < decay) return 1 - (1 - sustain) * afterAttack / decay;
        return sustain;
    }
}
