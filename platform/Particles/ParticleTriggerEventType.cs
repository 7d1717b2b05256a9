namespace Deadrows.Platform;

/// <summary>Which particles a trigger query returns.</summary>
public enum ParticleTriggerEventType
{
    /// <summary>Particles that came inside a trigger collider in the last simulation step.</summary>
    Enter,

    /// <summary>Particles that left every trigger collider in the last step.</summary>
    Exit,

    /// <summary>Particles inside a trigger collider now.</summary>
    Inside,
}
