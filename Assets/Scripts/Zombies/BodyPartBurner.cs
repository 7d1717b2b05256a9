/*
 * Turns a flame's trigger contacts into weapon hits on body parts and, at times, into a burning
 * copy of the fire template. A contact deals its hit first; the fire limit and the chance roll
 * decide only about ignition.
 */
namespace Deadrows;

/// <summary>A flame weapon's trigger: each part it touches takes the weapon's damage and may catch fire, a limited number of fires per period.</summary>
public sealed class BodyPartBurner : Behaviour, IGunProjectile
{
    public float burningdamage = 1f;
    public float burningChance = 0.5f;
    public int burningLimit = 3;
    public float resetAfterBurning = 1f;
    public float checkRadius;
    public Weapon? weapon;
    public BodyPartFire? fire;
    public int burningCount;
    public float resetTime;

    public void ThrownBy(Weapon gun) => weapon = gun;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<BodyPart>() is not { } part) return;
        var player = DayState.Current.DayPlayer;
        if (!IsAlive(player)) return;
        if (checkRadius > 0f && part.body?.zombie is { } zombie && MathF.Abs(zombie.Transform.Position.Y - player.Transform.Position.Y) > checkRadius) return;
        if (weapon is not null) part.TakeHit(weapon, new Vector2(1f, 0f), Vector2.Zero);
        // The count clears lazily, on a contact after the period, and each new fire restarts the
        // period. With limit 3 and period 1, fires at 0, 0.9 and 1.8 block further ones until 2.8.
        if (resetTime <= Time.Current) burningCount = 0;
        if (IsAlive(part.onFire) || part.damageRatio < 1f || burningCount >= burningLimit || fire is null) return;
        if (!(burningChance >= GameRandom.Value)) return;
        part.onFire = Instantiate(fire, part.Transform);
        part.onFire.damage = burningdamage;
        burningCount += 1;
        resetTime = Time.Current + resetAfterBurning;
    }
}
