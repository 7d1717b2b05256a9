namespace Deadrows.Platform;

/// <summary>One state being played: its unwrapped clip time in seconds.</summary>
internal sealed class StatePlayback
{
    public AnimatorState? State;

    /// <summary>Seconds played, counting every loop.</summary>
    public double Time;

    /// <summary>Just entered: events at the very start time still fire.</summary>
    public bool Fresh;

    public double NormalizedTime => State is null ? 0.0 : Time / State.Length;

    public void Enter(AnimatorState state, double time)
    {
        State = state;
        Time = time;
        Fresh = true;
    }

    public void CopyFrom(StatePlayback other)
    {
        State = other.State;
        Time = other.Time;
        Fresh = other.Fresh;
    }

    /// <summary>Seconds into the current pass, where the curves are sampled.</summary>
    public float ClipTime
    {
        get
        {
            if (State is null) return 0f;
            var length = State.Length;
            if (State.Loop) return (float)(Time - Math.Floor(Time / length) * length);
            return (float)Math.Clamp(Time, 0.0, length);
        }
    }
}
