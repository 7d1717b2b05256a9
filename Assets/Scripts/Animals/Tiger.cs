/*
 * Update drives everything: it faces a live target during a strike, and otherwise steps toward
 * movePos and then tries a new strike. Timed calls feed it: FindMilk looks for milk every 3
 * seconds and SetMove keeps choosing new goals. The trigger methods keep contactedZombies, whose
 * first entry is struck. CheckAndAttack starts a strike, AttackHurt kills 0.4 seconds later, and
 * AttackDone frees the tiger at 0.5 seconds, so the kill comes before the release.
 */
namespace Deadrows;

/// <summary>
/// The pet tiger: roams near the player, or lies by a placed bowl of milk that is not far behind the
/// player, and kills a zombie in its reach with one strike at a random pace. A tiger kill pays the
/// zombie's money twice. It moves by setting its position each frame and is never hurt.
/// </summary>
public sealed class Tiger : Behaviour, IPetControl
{
    public enum State
    {
        idle = 0,
        attack = 1,
        move = 2,
    }

    public const string MilkName = "Milk(Clone)";

    /// <summary>Milk more than this far behind the player is left alone.</summary>
    private const float MilkBehindPlayer = 2f;

    private const float StrikeForce = 800f;

    public Animator? animator;
    public AudioSource? audioSource;
    public float speed = 4f;
    public float maxAttackInterval = 1.5f;
    public float minAttackInterval = 0.3f;
    public float maxActionInterval = 4f;
    public float minActionInterval = 1.5f;
    public List<AudioClip> attackAudios = new();
    public List<AudioClip> hurtAudios = new();
    public bool canAttack;
    public float attackInterval = 1.2f;
    public State state;
    public Vector2 movePos;
    public float defaultScaleX = 1f;
    public GameObject? milk;
    /// <summary>
    /// Not the strike's own time but that plus a random wait, so it can lie in the future.
    /// </summary>
    public float lastAttack;
    public List<Zombie> contactedZombies = new();
    public Zombie? targetZombie;

    public bool CanAttack { get => canAttack; set => canAttack = value; }

    private static Player? DayPlayer => DayState.Current.DayPlayer;

    protected override void Start()
    {
        canAttack = true;
        state = State.idle;
        defaultScaleX = Transform.LocalScale.X;
        InvokeRepeating(nameof(FindMilk), 0f, 3f);
        Invoke(nameof(SetMove), 0f);
        Invoke(nameof(GoToPlayer), 0.1f);
    }

    public void GoToPlayer()
    {
        if (DayPlayer is { } player) Transform.Position = player.Transform.Position;
    }

    /// <summary>The first placed milk among the player's objects.</summary>
    public void FindMilk()
    {
        // Milk once found is kept until it is destroyed, even if other milk is placed.
        if (IsAlive(milk)) return;
        foreach (var candidate in GameObject.FindGameObjectsWithTag(Tags.Player))
        {
            if (candidate.Name != MilkName || candidate.GetComponent<Tool>() is not { placed: true }) continue;
            milk = candidate;
            return;
        }
    }

    public void SetMove()
    {
        // Booked before the player check, so a missing player skips one choice of goal without
        // ending the chain.
        Invoke(nameof(SetMove), GameRandom.Range(minActionInterval, maxActionInterval));
        if (DayPlayer is not { } player) return;
        var at = player.Transform.Position;
        // Milk ahead of the player counts at any distance. With the player at x = 10, milk at 8.5
        // draws the tiger and milk at 8 does not.
        if (IsAlive(milk) && at.X - milk.Transform.Position.X < MilkBehindPlayer) movePos = milk.Transform.Position;
        else movePos = new Vector2(at.X + GameRandom.Range(-1f, 3f), at.Y + GameRandom.Range(-2f, 2f));
        // Clamped here because Update steps straight to movePos without checking the street's
        // bounds.
        movePos = PetMotion.InBand(movePos);
    }

    protected override void Update()
    {
        // Holds the tiger still and blocks a second strike until AttackDone resets the state. If
        // the target is destroyed first, movement resumes at once.
        if (state == State.attack && IsAlive(targetZombie))
        {
            PetMotion.Face(Transform, defaultScaleX, targetZombie.Transform.Position.X);
            return;
        }
        if (!PetMotion.Near(Transform.Position, movePos, 0.3f))
        {
            state = State.move;
            var away = PetMotion.AwayFrom(movePos, Transform.Position);
            // At speed 4 this gives 2 units a second along the row and 1.3 across it.
            var step = 0.5f * speed * Time.Delta;
            Transform.Position -= new Vector2(away.X * step, away.Y * PetMotion.DepthShare * step);
            animator?.SetBool("Sit", false);
            animator?.SetFloat("Move", 1f);
            PetMotion.Face(Transform, defaultScaleX, movePos.X);
        }
        else
        {
            state = State.idle;
            animator?.SetFloat("Move", 0f);
            // It lies down only at the milk and once lastAttack is over 5 seconds past; walking or
            // striking gets it up again.
            if (IsAlive(milk) && PetMotion.Near(Transform.Position, milk.Transform.Position, 0.5f) && Time.Current - lastAttack > 5f)
                animator?.SetBool("Sit", true);
        }
        // Comes after the movement branch, which would otherwise overwrite the attack state in the
        // same frame.
        CheckAndAttack();
    }

    private void CheckAndAttack()
    {
        if (!canAttack || Time.Current - lastAttack < attackInterval || contactedZombies.Count == 0) return;
        state = State.attack;
        // The random wait adds to attackInterval: a strike at 10 s that draws 1.0 stores 11, so
        // with an interval of 1.2 the next can come at 12.2 s.
        lastAttack = Time.Current + GameRandom.Range(minAttackInterval, maxAttackInterval);
        animator?.SetBool("Sit", false);
        animator?.SetTrigger("Attack");
        if (attackAudios.Count > 0) audioSource?.PlayOneShot(attackAudios[GameRandom.Range(0, attackAudios.Count)]);
        // Booked before the target is checked, so the attack state ends even when the strike finds
        // nobody.
        Invoke(nameof(AttackDone), 0.5f);
        var first = contactedZombies[0];
        if (!IsAlive(first) || !IsAlive(first.body) || first.body.isDead)
        {
            // Drops the dead entry so that the next strike reaches the zombie behind it; the wait
            // set above still applies.
            contactedZombies.RemoveAt(0);
            return;
        }
        targetZombie = first;
        Invoke(nameof(AttackHurt), 0.4f);
    }

    public void AttackHurt()
    {
        var target = targetZombie;
        // The target may have been destroyed in the 0.4 seconds since the strike began.
        if (!IsAlive(target)) return;
        var body = target.body;
        body?.Die();
        DayState.Current.Income(target.money);
        // Checked again after Die. The direction runs from the tiger to the zombie, so the push is
        // away from the tiger.
        if (IsAlive(body)) Maul(body, PetMotion.AwayFrom(Transform.Position, target.Transform.Position));
        if (hurtAudios.Count > 0) audioSource?.PlayOneShot(hurtAudios[GameRandom.Range(0, hurtAudios.Count)]);
    }

    private static void Maul(Body body, Vector2 direction)
    {
        foreach (var part in body.bodyParts)
        {
            if (!IsAlive(part)) break;
            // Only the chest of a dead body is pushed, and never downward: direction (0.6, -0.8)
            // gives a force of (480, 0).
            if (part.Name == PartNames.Chest && body.isDead && IsAlive(part.rb))
                part.rb.AddForce(new Vector2(direction.X * StrikeForce, MathF.Max(direction.Y, 0f) * StrikeForce));
            part.damageShare = GameRandom.Range(0.1f, 1f);
            part.Bleed(part.Transform.Position);
        }
    }

    public void AttackDone() => state = State.idle;

    /// <summary>
    /// Also gets a lying tiger up when the draw is 0.5 or less.
    /// </summary>
    public void Sit() => animator?.SetBool("Sit", GameRandom.Value > 0.5f);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Without duplicates, the single Remove on exit is enough to take the zombie out.
        if (other.GameObject.GetComponent<Zombie>() is { } zombie && !contactedZombies.Contains(zombie)) contactedZombies.Add(zombie);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.GetComponent<Zombie>() is { } zombie) contactedZombies.Remove(zombie);
    }
}
