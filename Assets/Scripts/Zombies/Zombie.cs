/*
 * Runs one zombie from its entry into the day until it is destroyed. Start joins the day and sets
 * the working numbers, then each physics step updates the animator, steers toward the player or a
 * lure and tidies the bite target. Collision and trigger callbacks go to ZombieContacts, which
 * fills the contact list and opens or closes biting. Bites, vomit and reactions to hits live in
 * helper classes that work on this object's fields, so a changed flag here also changes what they
 * do.
 */
namespace Deadrows;

/// <summary>
/// The root of every zombie kind (a template under "Zombies/"): its numbers, scaled by the day when it
/// enters; it walks its row toward the player or a lure, keeps the flags its animation and the weapons
/// read, notices what it touches, bites, reacts to hits and dies.
/// </summary>
public sealed class Zombie : Behaviour
{
    /// <summary>Beyond this distance a zombie keeps to its own row.</summary>
    private const float RowKeepingDistance = 5f;

    /// <summary>From this distance on a zombie is not heard.</summary>
    private const float HearingDistance = 15f;

    public string? title;
    public Body? body;

    /// <summary>Weight of the kind in a day's mix, by campaign day.</summary>
    public AnimationCurve deployPriority = AnimationCurve.Linear(1f, 0f, 2f, 0f);

    public int deployAfterDay;
    public float health = 100f;
    public float damage = 20f;
    public int money = 2;
    public float speed = 1f;
    public float realSpeed = 1f;
    public bool isDog;
    public int deployWeight;
    public float vomitChance = 0.1f;
    public float speedDeviation = 1.2f;
    public bool isStandable = true;
    public bool isMoveable = true;
    public bool isWeaponKnockbackable = true;
    public bool isAttackable;
    public bool isTouchPlayer;
    public bool isResting;
    public bool isBurning;
    /// <summary>
    /// Game time until which the physics step skips steering and bite target upkeep.
    /// </summary>
    public float flummoxUntil;
    public AnimalTrap? animalTrap;
    public Rigidbody2D? rb;
    public Collider2D? col;
    public Animator? animator;
    public GameObject? attackTarget;
    public float attackSleep = 0.5f;
    /// <summary>
    /// Earliest game time of the next bite; ZombieBite moves it to now plus attackSleep when a bite
    /// goes ahead.
    /// </summary>
    public float attackAt = 0.5f;

    /// <summary>The day's player; none for the main menu's decorative zombies.</summary>
    public Player? player;

    public float playerDistance;
    public float knockbackRestTime;
    /// <summary>
    /// Holds one entry per contact begun, oldest first, so an object touched through two colliders
    /// can appear twice and each release takes one entry away.
    /// </summary>
    public List<GameObject> contactedPlayerObject = new();
    public List<GameObject> dropWhenDown = new();
    public GameObject? tmpTarget;
    public Vector2 targetPos;
    /// <summary>
    /// Rolled once and kept, so a zombie answers lures of equal chance alike: at chance 0.1, a seed
    /// of 0.05 follows and 0.4 does not.
    /// </summary>
    public float randomSeed;

    private readonly ZombieReactions reactions;

    public Zombie() => reactions = new ZombieReactions(this);


    /// <summary>
    /// A missing or destroyed body counts as dead, which is why code past this check may use body
    /// without testing it again.
    /// </summary>
    private bool IsDead => !IsAlive(body) || body.isDead;

    protected override void Start()
    {
        var day = DayState.Current;
        day.Join(this);
        randomSeed = GameRandom.Value;
        if (body is null) return;
        // The health field keeps the kind's base number while the body holds the live one; damage,
        // by contrast, is scaled in place below.
        body.health = health;
        // Spreads a crowd out: speed 1 with deviation 1.2 gives a walk between 1 and 1.2.
        body.speed = speed * GameRandom.Range(1f, speedDeviation);
        if (day.IsRunning)
        {
            body.health *= ZombieScaling.HealthFactor(day.Day);
            damage *= ZombieScaling.DamageFactor(day.Day);
            if (player is not null && day.IsCampaign) body.speed += ZombieScaling.SpeedBonus(day.Day);
        }
        realSpeed = body.speed;
        SetAnimatorRandomSeed();
        SetFloat(ZombieAnimation.Speed, body.speed);
        // Starts silent; the first physics step that reaches the distance check sets the real
        // volume.
        if (player is not null && IsAlive(body.audioSource)) body.audioSource.Volume = 0f;
        SetVomit();
    }

    protected override void FixedUpdate()
    {
        if (IsDead) return;
        // A dog has no crawling state, so losing its footing kills it at the next step.
        if (isDog && !isStandable)
        {
            body!.Die();
            return;
        }
        var velocityX = IsAlive(rb) ? MathF.Abs(rb.Velocity.X) : 0f;
        SetFloat(ZombieAnimation.Velocity, velocityX);
        var flummoxed = flummoxUntil > Time.Current;
        SetBool(ZombieAnimation.IsFlummoxing, flummoxed);
        if (flummoxed) return;
        if (IsAlive(player))
        {
            playerDistance = Vector2.Distance(Transform.Position, player.Transform.Position);
            // Volume falls in a straight line with distance: 0.8 at 3 units, 0 at 15.
            if (IsAlive(body!.audioSource)) body.audioSource.Volume = (HearingDistance - playerDistance) / HearingDistance;
            // A crawler that has almost stopped and is not resting gets its movement back, before
            // the steering check so that it can crawl on in this same step.
            if (velocityX < 0.3f && !isStandable && !isResting) CanMove();
            if (isMoveable && !isTouchPlayer && animalTrap is null) Steer(player);
            if (isTouchPlayer && player.isDead)
            {
                SetBool(ZombieAnimation.IsPlayerDead, true);
                GameObject.Layer = WorldLayers.StillZombie;
            }
        }
        KeepAttackTarget();
    }

    private void Steer(Player target)
    {
        var position = Transform.Position;
        if (!IsAlive(tmpTarget))
        {
            targetPos = target.Transform.Position;
            // Far off, it walks straight along its row; within 5 units it closes in on the
            // player's y too. From (10, 1) with the player at (0, 0), it heads for (0, 1).
            if (Vector2.Distance(position, targetPos) > RowKeepingDistance) targetPos.Y = position.Y;
            WalkTo(position);
            SetBool(ZombieAnimation.IsAttract, false);
        }
        else
        {
            // A lure off the street is followed only to its edge: the lured stay where they can be shot.
            targetPos = StreetBounds.Clamp(tmpTarget.Transform.Position, StreetBounds.GroundY);
            // Close enough to the lure, it counts as gathered and gets no new velocity, so a crowd
            // does not keep pushing for the exact same point.
            var gathered = MathF.Abs(targetPos.X - position.X) < 2f && MathF.Abs(targetPos.Y - position.Y) < 0.5f;
            SetBool(ZombieAnimation.IsAttract, gathered);
            if (!gathered) WalkTo(position);
        }
        Facing.Face(Transform, left: !(targetPos.X > position.X));
    }

    private void WalkTo(Vector2 position)
    {
        if (!IsAlive(rb)) return;
        var toTarget = targetPos - position;
        var length = toTarget.Length();
        // Scales the offset to the body's speed: an offset of (3, 4) at speed 2 gives (1.2, 1.6).
        // The length test avoids dividing by zero when it stands on the target.
        rb.Velocity = length < 0.00001f ? Vector2.Zero : toTarget / length * body!.speed;
    }

    private void KeepAttackTarget()
    {
        if (!IsAlive(attackTarget))
        {
            // Destroyed objects are purged before the oldest remaining contact becomes the target.
            // This does not reopen biting, which only CanAttack does.
            contactedPlayerObject.RemoveAll(static touched => !IsAlive(touched));
            attackTarget = contactedPlayerObject.Count > 0 ? contactedPlayerObject[0] : null;
        }
        if (attackTarget is null && isAttackable) CannotAttack();
    }

    public void CanMove()
    {
        // Layer, flag and animator value change together here and in CannotMove; setting
        // isMoveable alone would leave the other two behind.
        GameObject.Layer = WorldLayers.MovingZombie;
        isMoveable = true;
        SetBool(ZombieAnimation.IsMoveable, true);
    }

    public void CannotMove()
    {
        GameObject.Layer = WorldLayers.StillZombie;
        isMoveable = false;
        SetBool(ZombieAnimation.IsMoveable, false);
    }

    public void CanAttack()
    {
        isAttackable = true;
        SetBool(ZombieAnimation.IsAttackable, true);
    }

    public void CannotAttack()
    {
        // The target is kept, but ZombieBite refuses to bite while this flag is off.
        isAttackable = false;
        SetBool(ZombieAnimation.IsAttackable, false);
    }

    public void CanWeaponKnockBack()
    {
        isWeaponKnockbackable = true;
        SetBool(ZombieAnimation.IsWeaponKnockbackable, true);
    }

    public void CannotWeaponKnockBack()
    {
        isWeaponKnockbackable = false;
        SetBool(ZombieAnimation.IsWeaponKnockbackable, false);
    }

    public void Wakeup()
    {
        // Clearing the rest flag also lets a stopped crawler regain movement in the physics step.
        if (IsDead) return;
        isResting = false;
        SetBool(ZombieAnimation.IsResting, false);
    }

    /// <summary>One bite, at most every attackSleep seconds however often the attack clip calls it.</summary>
    public void Attack() => ZombieBite.Bite(this);

    public void PlayAudio(AudioClip? audio)
    {
        if (!IsDead && IsAlive(body!.audioSource) && audio is not null) body.audioSource.PlayOneShot(audio);
    }

    public void Speak(AudioClip? audio)
    {
        if (!IsDead) body!.Speak(audio);
    }

    public void SetAnimatorRandomSeed()
    {
        SetFloat(ZombieAnimation.Random, GameRandom.Value);
        SetFloat(ZombieAnimation.RandomSpeed, GameRandom.Range(0.8f, 1f));
    }

    public void CheckCatchPlayer(GameObject other) => ZombieContacts.Catch(this, other);

    public void CheckReleasePlayer(GameObject other) => ZombieContacts.Release(this, other);

    /// <summary>
    /// Solid and trigger contacts feed the same bookkeeping, so each enter needs its matching exit
    /// to keep the contact list and the player's contact count right.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D collision) => CheckCatchPlayer(collision.GameObject);

    protected override void OnCollisionExit2D(Collision2D collision) => CheckReleasePlayer(collision.GameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => CheckCatchPlayer(other.GameObject);

    protected override void OnTriggerExit2D(Collider2D other) => CheckReleasePlayer(other.GameObject);

    public void TakeHit(BodyPart bodyPart, Weapon? weapon, Vector2 direction, Vector2 contactPoint) => reactions.TakeHit(bodyPart, weapon);

    public void Knockback(float power, string? animation) => reactions.Knockback(power, animation);

    public void CannotStandUp() => reactions.CannotStandUp();

    public void Trapped(AnimalTrap trap) => reactions.Trapped(trap);

    public void UnTrapped() => reactions.UnTrapped();

    public void DropItem() => reactions.DropItem();

    public void Die() => reactions.Die();

    public void SetVomit() => ZombieVomit.Arm(this);

    public void Vomit() => ZombieVomit.Attempt(this);

    /// <summary>
    /// Pairs with the Join in Start.
    /// </summary>
    protected override void OnDestroy() => DayState.Current.Leave(this);

    internal void SetFloat(string name, float value)
    {
        if (IsAlive(animator)) animator.SetFloat(name, value);
    }

    internal void SetBool(string name, bool value)
    {
        if (IsAlive(animator)) animator.SetBool(name, value);
    }

    internal void SetTrigger(string name)
    {
        if (IsAlive(animator)) animator.SetTrigger(name);
    }

    /// <summary>Hurts the player; every bite and vomit drop reaches the player through here.</summary>
    internal static void HurtPlayer(Player target, float amount) => target.Hurt(amount);
}
