namespace Deadrows;

/// <summary>
/// How a zombie answers what happens to it: shielding and knockbacks from hits, knock-downs and their
/// rest, becoming a crawler, traps, dropping what it carries, and death with its pay-out.
/// </summary>
internal sealed class ZombieReactions(Zombie zombie)
{
    /// <summary>No new knockback by hits or kicks this long after a knock-down.</summary>
    private const float KnockbackRest = 0.3f;

    /// <summary>The longest a knocked-down zombie rests before it wakes.</summary>
    private const float LongestRest = 10f;

    /// <summary>A dead zombie's object goes this long after its death.</summary>
    private const float RemoveAfter = 15f;

    private bool died;


    public void TakeHit(BodyPart part, Weapon? weapon)
    {
        if (weapon is null || part.knockbackChance == 0f || zombie.knockbackRestTime > Time.Current) return;
        var stoppingPower = weapon.stoppingPower;
        var share = part.damageShare;
        if (zombie.isMoveable)
        {
            if (part.Name == PartNames.Head && GameRandom.Value > 0.3f) zombie.SetTrigger(ZombieAnimation.ProtectHead);
            else if (part.Name == PartNames.Chest && GameRandom.Value > 0.5f) zombie.SetTrigger(ZombieAnimation.ProtectChest);
        }
        string? animation = null;
        if (zombie.isWeaponKnockbackable && zombie.animalTrap is null
            && KnockbackRoll.Succeeds(GameRandom.Range(0f, 2f), stoppingPower, share, part.knockbackChance))
        {
            animation = KnockbackRoll.Animation(part.Name, zombie.health, GameRandom.Range(0f, 0.9999f));
            zombie.SetTrigger(animation);
            if (part.Name == PartNames.Calf && zombie.health <= KnockbackRoll.HeavyHealth && share > 0.1f) CannotStandUp();
        }
        var velocityX = EngineObject.IsAlive(zombie.rb) ? zombie.rb.Velocity.X : 0f;
        var power = KnockbackRoll.Power(stoppingPower, animation is not null, velocityX);
        Knockback(animation is null ? power : power * 1.5f, animation);
    }

    /// <summary>Pushes the zombie toward +x; with an animation it also goes down and rests.</summary>
    public void Knockback(float power, string? animation)
    {
        if (!EngineObject.IsAlive(zombie.player)) return;
        if (animation is not null)
        {
            zombie.knockbackRestTime = Time.Current + KnockbackRest;
            zombie.SetTrigger(animation);
            zombie.isResting = true;
            zombie.SetBool(ZombieAnimation.IsResting, true);
            var delay = GameRandom.Value * LongestRest;
            if (DayState.Current is { IsCampaign: true } day) delay *= ZombieScaling.WakeupFactor(day.Day);
            zombie.Invoke(nameof(Zombie.Wakeup), delay);
            zombie.CannotMove();
            if (zombie.body is { hurtAudios.Count: > 0 } body) zombie.Speak(body.hurtAudios[GameRandom.Range(0, body.hurtAudios.Count)]);
            if (animation != ZombieAnimation.Knockback) DropItem();
        }
        if (!EngineObject.IsAlive(zombie.rb)) return;
        zombie.rb.Velocity = Vector2.Zero;
        zombie.rb.AddForce(new Vector2(power, 0f));
    }

    /// <summary>The zombie loses its legs for good and crawls at half its speed, at most 0.5.</summary>
    public void CannotStandUp()
    {
        if (!zombie.isStandable) return;
        DropItem();
        UnTrapped();
        var crawl = MathF.Min(zombie.realSpeed * 0.5f, 0.5f);
        if (zombie.body is not null) zombie.body.speed = crawl;
        zombie.realSpeed = crawl;
        zombie.SetTrigger(ZombieAnimation.FallDownFront);
        zombie.isStandable = false;
        zombie.SetBool(ZombieAnimation.IsStandable, false);
    }

    public void Trapped(AnimalTrap trap)
    {
        zombie.animalTrap = trap;
        if (EngineObject.IsAlive(zombie.rb))
        {
            zombie.rb.Velocity = Vector2.Zero;
            zombie.rb.BodyType = RigidbodyType2D.Kinematic;
        }
        if (EngineObject.IsAlive(zombie.col)) zombie.col.IsTrigger = true;
        zombie.SetBool(ZombieAnimation.IsTrapped, true);
    }

    public void UnTrapped()
    {
        if (zombie.animalTrap is null) return;
        zombie.animalTrap.trappedZombie = null;
        zombie.animalTrap = null;
        if (EngineObject.IsAlive(zombie.rb))
        {
            zombie.rb.BodyType = RigidbodyType2D.Dynamic;
            zombie.rb.Velocity = Vector2.Zero;
        }
        if (EngineObject.IsAlive(zombie.col)) zombie.col.IsTrigger = false;
        zombie.SetBool(ZombieAnimation.IsTrapped, false);
    }

    public void DropItem() => CarriedItems.Drop(zombie.dropWhenDown);

    /// <summary>Pays the player, counts the kill and clears the zombie away; only the first call counts.</summary>
    public void Die()
    {
        if (died) return;
        died = true;
        var day = DayState.Current;
        day.Leave(zombie);
        DropItem();
        EngineObject.Destroy(zombie.col);
        EngineObject.Destroy(zombie.rb);
        EngineObject.Destroy(zombie.animator);
        EngineObject.Destroy(zombie.GameObject, RemoveAfter);
        day.CountKill(zombie.money);
    }
}
