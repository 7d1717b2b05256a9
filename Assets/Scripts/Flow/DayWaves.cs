namespace Deadrows;

/// <summary>
/// The day's waves as a plain state machine: the running zombie target, the zombies brought in, when a
/// wave is cleared, how the rest before the next one runs and when a campaign day is over. It shows
/// nothing and creates nothing; the day controller asks it each physics step and does what it says.
/// </summary>
public sealed class DayWaves
{
    /// <summary>The first wave waits this much longer than the rest between waves.</summary>
    public const float FirstWaveExtraSeconds = 2f;

    /// <summary>Seconds: the shortest rest the bar can show, so a rest of 0 never divides by 0.</summary>
    public const float MinRestStep = 0.05f;

    public int waveTotal;
    public int waveCount;
    public int minZombiePreWave;

    /// <summary>Zombies asked for so far today, over the started waves; <see cref="zombieCount"/> of them are brought in.</summary>
    public int zombieTotal;
    public int zombieCount;

    // Game times in seconds.
    public float waveClearTime;
    public bool isWaveCleared;
    public float nextWaveTime;
    public float waveStartTime;

    /// <summary>The day's end has been scheduled.</summary>
    public bool finished;

    /// <summary>Sets the day's waves up; returns the day's rest between waves, shortened for late days.</summary>
    public float Open(float now, int day, bool isPlayground, float restTimePreWave, int maxWave, AnimationCurve zombiePreWaveByDay)
    {
        var rest = DayRules.RestTime(restTimePreWave, day);
        nextWaveTime = now + rest + FirstWaveExtraSeconds;
        waveTotal = DayRules.WaveTotal(day, maxWave);
        if (!isPlayground) minZombiePreWave = DayRules.MinZombiePreWave(zombiePreWaveByDay, day);
        return rest;
    }

    /// <summary>Starts a wave: the target grows by the sandbox's zombies per wave, or by the campaign's rule for the day. Returns the wave's number.</summary>
    public int Begin(bool isPlayground, int day, int sandboxZombiesPerWave)
    {
        waveCount += 1;
        zombieTotal = isPlayground
            ? zombieTotal + sandboxZombiesPerWave
            : DayRules.CampaignTarget(zombieTotal, day, minZombiePreWave, waveCount, waveTotal);
        isWaveCleared = false;
        return waveCount;
    }

    /// <summary>The campaign's last wave has started and every zombie it asked for is dead (the sandbox never ends).</summary>
    public bool DayIsOver(bool isPlayground, int kills) => !isPlayground && waveCount >= waveTotal && kills >= zombieTotal;

    public bool WaveIsDue(float now) => now > nextWaveTime;

    /// <summary>True once, in the step the target is reached: the rest starts counting from now.</summary>
    public bool ClearsNow(float now, int kills)
    {
        if (zombieTotal != kills || isWaveCleared) return false;
        waveClearTime = now;
        isWaveCleared = true;
        return true;
    }

    /// <summary>Every zombie asked for is dead, so the rest runs.</summary>
    public bool IsResting(int kills) => zombieTotal == kills;

    /// <summary>How much of the rest has passed, 0 to 1 (it may run past 1 until the next wave starts).</summary>
    public float RestFraction(float now) => (now - waveClearTime) / MathF.Max(nextWaveTime - waveClearTime, MinRestStep);

    /// <summary>While zombies are still to kill, the next wave stays a full rest away.</summary>
    public void HoldRest(float now, float restTimePreWave) => nextWaveTime = now + MathF.Max(restTimePreWave, MinRestStep);

    /// <summary>The target asks for more zombies than have been brought in.</summary>
    public bool WantsZombie => zombieCount < zombieTotal;
}
