namespace Deadrows;

/// <summary>
/// One blow of a melee weapon on a zombie's head or chest: counted against the swing, checked against the
/// player's row, damage by strength straight to the body, blood, a possible beheading, the push, the
/// vomit cut short, a cry and a possible stun.
/// </summary>
public static class MeleeBlow
{
    /// <summary>Above this push a severed head may burst.</summary>
    public const float HeadBurstPower = 50f;

    /// <summary>Normalised time of the cross-fade out of a vomit.</summary>
    private const float VomitCancelFade = 0.05f;

    private const float DeathTorque = -2f;

    /// <summary>Damage per blow for a player's strength: each point adds a tenth.</summary>
    public static float Damage(float damage, float strength) => damage * (strength / 10f + 1f);

    /// <summary>Push per blow for a player's strength: each point adds a fifth.</summary>
    public static float Push(float knockbackPower, float strength) => knockbackPower * (strength / 5f + 1f);

    public static void Strike(MeleeWeapon weapon, Collider2D other)
    {
        // Put away, a weapon whose swing was cut short strikes nothing from its holder.
        if (!weapon.IsActiveAndEnabled || weapon.player is not { } player || other.Name is not (PartNames.Head or PartNames.Chest)) return;
        weapon.hitCount += 1;
        if (weapon.hitCount > weapon.hitMax) return;
        if (other.GetComponent<BodyPart>() is not { } part || part.body is not { isDead: false } body || !EngineObject.IsAlive(body)) return;
        if (body.zombie is not { } zombie || !EngineObject.IsAlive(zombie)) return;
        if (MathF.Abs(zombie.Transform.Position.Y - player.Transform.Position.Y) > weapon.range) return;

        body.health -= Damage(weapon.damage, player.strength);
        var at = part.Transform.Position;
        for (var i = 0; i < weapon.bleedingCount; i++) part.Bleed(at);
        if (weapon.impactAudios.Count > 0) weapon.PlayOneShot(weapon.impactAudios[GameRandom.Range(0, weapon.impactAudios.Count)]);
        var partBody = part.rb;
        var chest = EngineObject.IsAlive(body.chest) ? body.chest.GetComponent<Rigidbody2D>() : null;
        Finish(weapon, part, body, at);
        Push(weapon, player, zombie, body.isDead, partBody, chest);
        CancelVomit(weapon, zombie, body);
        if (body.hurtAudios.Count > 0) body.Speak(body.hurtAudios[GameRandom.Range(0, body.hurtAudios.Count)]);
        if (weapon.flummoxChance > 0f && weapon.flummoxChance > GameRandom.Value)
            zombie.flummoxUntil = Time.Current + GameRandom.Range(weapon.flummoxMinTime, weapon.flummoxMaxTime);
    }

    /// <summary>Death, or for a head blow that leaves it standing, perhaps the head off (and burst by a heavy weapon).</summary>
    private static void Finish(MeleeWeapon weapon, BodyPart part, Body body, Vector2 at)
    {
        if (body.health <= 0f)
        {
            body.Die();
            return;
        }
        if (part.Name != PartNames.Head || !(weapon.decapitationChance >= GameRandom.Value)) return;
        var neck = part.hj;
        body.Die();
        EngineObject.Destroy(neck);
        if (weapon.knockbackPower > HeadBurstPower && GameRandom.Range(0, 2) == 1) part.Explode(at);
    }

    private static void Push(MeleeWeapon weapon, Player player, Zombie zombie, bool dead, Rigidbody2D? part, Rigidbody2D? chest)
    {
        if (!(weapon.knockbackPower > 0f)) return;
        var p = Push(weapon.knockbackPower, player.strength);
        if (!dead)
        {
            if (EngineObject.IsAlive(zombie.rb)) zombie.rb.AddForce(new Vector2(10f * p, 0f));
            return;
        }
        if (EngineObject.IsAlive(part))
        {
            part.AddForce(weapon.liftOnKill ? new Vector2(p, 0.5f * p) : new Vector2(p, 0f));
            part.AddTorque(DeathTorque);
        }
        if (EngineObject.IsAlive(chest)) chest.AddForce(new Vector2(2f * p, 0f));
    }

    private static void CancelVomit(MeleeWeapon weapon, Zombie zombie, Body body)
    {
        if (!EngineObject.IsAlive(zombie.animator) || !zombie.animator.IsName(weapon.vomitState)) return;
        zombie.animator.CrossFade(weapon.vomitCancelState, VomitCancelFade);
        if (EngineObject.IsAlive(body.vomitPs)) body.vomitPs.Stop();
    }
}
