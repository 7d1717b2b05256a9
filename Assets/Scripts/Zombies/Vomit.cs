namespace Deadrows;

/// <summary>On a body's vomit emitter: every drop that reaches the player's chest in the same row may hurt, unless the suit stops it.</summary>
public sealed class Vomit : Behaviour
{
    /// <summary>Damage of one drop.</summary>
    public const float DropDamage = 4f;

    /// <summary>Rows further apart than this in y are safe from each other's vomit.</summary>
    private const float RowReach = 0.3f;

    public ParticleSystem? ps;
    public Body? body;
    public List<Particle> enter = new();

    protected override void OnEnable() => ps = GetComponent<ParticleSystem>();

    protected override void OnParticleTrigger()
    {
        if (body is null || !IsAlive(ps)) return;
        var player = body.zombie?.player;
        if (!IsAlive(player)) return;
        var count = ps.GetTriggerParticles(ParticleTriggerEventType.Enter, enter);
        var resistance = IsAlive(player.body) ? player.body.vomitResistance : 0f;
        for (var i = 0; i < count; i++)
        {
            if (MathF.Abs(body.Transform.Position.Y - player.Transform.Position.Y) > RowReach) continue;
            if (resistance < GameRandom.Value && player.MayWound(DropDamage)) Zombie.HurtPlayer(player, DropDamage);
        }
    }
}
