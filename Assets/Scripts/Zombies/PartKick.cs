namespace Deadrows;

/// <summary>The player's kick landing on a part of a zombie: a kill, a knockback, or nothing in another row.</summary>
public static class PartKick
{
    /// <summary>Rows further apart than this in y are out of the kick's reach.</summary>
    private const float RowReach = 0.5f;

    public static void Strike(BodyPart part, Zombie zombie)
    {
        var player = zombie.player;
        var body = part.body;
        if (!EngineObject.IsAlive(player) || body is null || !player.TakeKickStrike()) return;
        if (MathF.Abs(zombie.Transform.Position.Y - player.Transform.Position.Y) > RowReach) return;
        if (zombie.animalTrap is not null) zombie.UnTrapped();
        player.PuchAudio();
        var strength = player.strength;
        if (KickRule.IsFatal(zombie.isStandable, part.Name == PartNames.Head, body.health, strength))
        {
            body.Die();
            if (EngineObject.IsAlive(part.rb))
            {
                part.rb.AddForce(new Vector2(30f * strength + 10f, 5f));
                part.rb.AddTorque(-5f);
            }
            if (body.chest?.GetComponent<Rigidbody2D>() is { } chest && EngineObject.IsAlive(chest)) chest.AddForce(new Vector2(100f * strength, 0f));
            EngineObject.Destroy(part.hj);
            return;
        }
        zombie.Knockback(KickRule.Power(strength), KickRule.Animation(part.knockbackChance, body.health, strength, GameRandom.Range(0, 2)));
    }
}
