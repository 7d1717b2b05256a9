/*
 * Update decides and FixedUpdate acts: Update prunes detectedZombies, keeps or picks targetZombie
 * and sets state, either when actionCooldown runs out or at once when a zombie touches the player.
 * FixedUpdate then turns state into a goal in movePos and steps toward it. Once the dog is close
 * enough, isAttacking pins it in place while the jump clip calls AttackStart, AttackHit and
 * AttackDone. AttackDone must come last, as it clears the flag and sends the dog back to the
 * player.
 */
namespace Deadrows;

/// <summary>
/// The pet dog: keeps near the player, sits and barks while zombies are about, runs at the one nearest
/// the player and jumps it to the ground, and rushes in when a zombie holds the player. It moves by
/// setting its position each physics step and is never hurt; the jump and the barks are its clips',
/// which call back AttackStart, AttackHit, AttackDone, Woof, WoofAgain and AttackSound.
/// </summary>
public sealed class Dog : Behaviour, IPetControl
{
    public enum State
    {
        Idle = 0,
        Follow = 1,
        Woof = 2,
        Attack = 3,
    }

    /// <summary>A full-speed step, in units per physics step.</summary>
    private const float Stride = 0.15f;

    public Animator? animator;
    public AudioSource? audioSource;
    public Collider2D? detectCollider;
    public float actionInterval = 2f;
    public Vector2 movePos;
    public List<AudioClip> woof = new();
    public List<AudioClip> attackSounds = new();
    /// <summary>
    /// While false, Update skips the rush to a held player and Decide does not choose Attack. An
    /// Attack state already set runs on until the next Decide.
    /// </summary>
    public bool canAttack;
    public Player? player;
    /// <summary>
    /// Read once in Start, before any turn, since facing left is stored as its negative.
    /// </summary>
    public float defaultScaleX = 1f;
    public bool isAttacking;
    /// <summary>
    /// Seconds until the next Decide; zero or less means now.
    /// </summary>
    public float actionCooldown;
    public State state;
    /// <summary>
    /// Share of Stride taken per physics step, also sent to the animator as Move.
    /// </summary>
    public float move;
    public bool movePosReached;
    public List<Zombie> detectedZombies = new();
    public Zombie? targetZombie;

    public bool CanAttack { get => canAttack; set => canAttack = value; }

    protected override void Start()
    {
        canAttack = true;
        player = GameObject.Find("Player")?.GetComponent<Player>() ?? Player.Instance;
        defaultScaleX = Transform.LocalScale.X;
        Invoke(nameof(GoToPlayer), 0.1f);
    }

    public void GoToPlayer()
    {
        // With no day player yet, the dog stays where it was created.
        if (DayState.Current.DayPlayer is { } player) Transform.Position = player.Transform.Position;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Zombie) || other.GameObject.GetComponent<Zombie>() is not { } zombie) return;
        if (detectedZombies.Contains(zombie)) return;
        detectedZombies.Add(zombie);
        // Forces a decision in the next Update instead of waiting out the cooldown.
        actionCooldown = 0f;
    }

    protected override void Update()
    {
        actionCooldown -= Time.Delta;
        // Runs before the list is read below. A zombie leaves the list here by dying or being
        // destroyed, not by walking out of the trigger.
        detectedZombies.RemoveAll(static zombie => !IsAlive(zombie) || !IsAlive(zombie.body) || zombie.body.isDead);
        animator?.SetInteger("ZombieCount", detectedZombies.Count);
        // A live target is kept even if another zombie comes nearer. One that has been knocked
        // down or trapped is dropped on the next line, and a new one is picked the frame after.
        if (!IsAlive(targetZombie)) targetZombie = NearestToPlayer();
        if (targetZombie is not null && !IsValidTarget(targetZombie)) targetZombie = null;
        if (canAttack && IsAlive(player) && !player.isDead && player.zombieContactCount >= 1)
        {
            // Set after the validity check, so a zombie holding the player is run at even if
            // IsValidTarget would refuse it.
            targetZombie = detectedZombies.Find(static zombie => zombie.isTouchPlayer) ?? targetZombie;
            state = State.Attack;
            // Drains the cooldown faster during the hold, so a fresh decision comes soon after the
            // player is free.
            actionCooldown -= GameRandom.Value * actionInterval;
            return;
        }
        if (actionCooldown <= 0f) Decide();
    }

    /// <summary>
    /// Tries the choices in order: attack a target; run back if no zombie is about and the player
    /// is over 5 units off on either axis; sit if zombies are about but none is a valid target;
    /// otherwise toss a coin between a slow stroll and sitting.
    /// </summary>
    private void Decide()
    {
        animator?.SetBool("Sit", false);
        if (targetZombie is not null && canAttack) state = State.Attack;
        else if (detectedZombies.Count == 0 && IsAlive(player) && !PetMotion.Near(Transform.Position, player.Transform.Position, 5f)) Follow(1f);
        else if (detectedZombies.Count > 0) SitDown();
        else if (GameRandom.Value > 0.5f) Follow(GameRandom.Range(0.2f, 0.5f));
        else SitDown();
        actionCooldown = GameRandom.Value * actionInterval;
    }

    private void SitDown()
    {
        state = State.Idle;
        animator?.SetBool("Sit", true);
    }

    /// <summary>
    /// Returns null when no detected zombie is valid with a playerDistance under 999; on a tie the
    /// one detected first wins.
    /// </summary>
    private Zombie? NearestToPlayer()
    {
        Zombie? nearest = null;
        foreach (var zombie in detectedZombies)
            if (IsValidTarget(zombie) && zombie.playerDistance < 999f && (nearest is null || zombie.playerDistance < nearest.playerDistance))
                nearest = zombie;
        return nearest;
    }

    /// <summary>Runs to a point near the player, or near a lure for dogs when one stands.</summary>
    public void Follow(float speed)
    {
        if (!IsAlive(player)) return;
        var around = DogLure.Find()?.Transform.Position ?? player.Transform.Position;
        // The spread leans right: around x = 10 the goal falls between 9 and 13.
        SetMovePos(around + new Vector2(GameRandom.Range(-1f, 3f), GameRandom.Range(-2f, 2f)));
        move = speed;
        state = State.Follow;
    }

    /// <summary>
    /// Clears movePosReached as well, because Move does nothing while it is set, as it is after
    /// sitting.
    /// </summary>
    public void SetMovePos(Vector2 position)
    {
        movePos = position;
        movePosReached = false;
    }

    protected override void FixedUpdate()
    {
        // Reset first; Move sets it again only if a step is taken, so a standing dog shows 0.
        animator?.SetFloat("Move", 0f);
        if (targetZombie is not null && IsAlive(targetZombie) && state == State.Attack)
        {
            if (!isAttacking)
            {
                // Renewed each physics step so that the run follows a moving zombie until the jump
                // begins.
                SetMovePos(targetZombie.Transform.Position);
                move = 1f;
                var offset = Transform.Position - targetZombie.Transform.Position;
                // Much stricter across the rows than along them: an offset of (0.8, 0.3) keeps
                // running, (0.8, 0.1) jumps. Setting isAttacking here keeps the trigger from
                // firing again on the next step.
                if (MathF.Abs(offset.X) < 1f && MathF.Abs(offset.Y) < 0.2f)
                {
                    isAttacking = true;
                    animator?.SetTrigger("JumpAttack");
                }
            }
        }
        else if (state == State.Idle) movePosReached = true;
        Move();
        // Only a dog that has stopped turns to the first detected zombie; a moving one faces its
        // goal.
        if (detectedZombies.Count > 0 && movePosReached && IsAlive(detectedZombies[0])) FlipByPosition(detectedZombies[0].Transform.Position);
    }

    public void Move()
    {
        if (movePosReached || isAttacking || PetMotion.Near(Transform.Position, movePos, 0.1f)) return;
        movePos = PetMotion.InBand(movePos);
        // At move 1 a step is up to 0.15 along the row but 0.65 of that, 0.0975, across it.
        Transform.Position = PetMotion.StepToward(Transform.Position, movePos, Stride * move);
        animator?.SetFloat("Move", move);
        FlipByPosition(movePos);
    }

    public void FlipByPosition(Vector2 position) => PetMotion.Face(Transform, defaultScaleX, position.X);

    /// <summary>Standing, on its feet on the moving layer, knockable and free of traps.</summary>
    public static bool IsValidTarget(Zombie? zombie) =>
        IsAlive(zombie) && IsAlive(zombie.body) && zombie.isWeaponKnockbackable && zombie.GameObject.Layer == WorldLayers.MovingZombie && zombie.animalTrap is null;

    /// <summary>
    /// The 5 seconds hold off Decide during the jump; AttackDone replaces them.
    /// </summary>
    public void AttackStart()
    {
        actionCooldown = 5f;
        isAttacking = true;
    }

    /// <summary>
    /// Does nothing if the target was destroyed or trapped during the jump. Otherwise DogJump picks
    /// the throw: a zombie of health 600 not touching the player gets power 1000 and only staggers.
    /// </summary>
    public void AttackHit()
    {
        var target = targetZombie;
        if (!IsAlive(target) || !IsAlive(target.animator) || target.animalTrap is not null) return;
        var (power, animation) = DogJump.Throw(target, player, Transform.LocalScale.X > 0f);
        target.Knockback(power, animation);
        // Lets the next Update choose afresh rather than chase the zombie just thrown.
        targetZombie = null;
    }

    /// <summary>
    /// Until this runs the dog cannot step, since Move returns while isAttacking is set.
    /// </summary>
    public void AttackDone()
    {
        isAttacking = false;
        Follow(1f);
        actionCooldown = GameRandom.Range(0.5f, actionInterval);
    }

    public void Woof()
    {
        if (IsAlive(audioSource) && audioSource.Enabled && woof.Count > 0) audioSource.PlayOneShot(woof[GameRandom.Range(0, woof.Count)]);
    }

    public void WoofAgain()
    {
        // Jumps back to 65 % of the Woof state about half the time, so the number of barks varies;
        // it stops once no zombie is left.
        if (detectedZombies.Count > 0 && GameRandom.Value <= 0.5f) animator?.Play("Woof", 0, 0.65f);
    }

    public void AttackSound()
    {
        if (attackSounds.Count > 0) audioSource?.PlayOneShot(attackSounds[GameRandom.Range(0, attackSounds.Count)]);
    }

    public void PlayAudio(AudioClip clip)
    {
        if (!IsAlive(audioSource) || !audioSource.Enabled) return;
        // Replaces the source's clip, unlike PlayAudioOneShot, which plays over it.
        audioSource.Clip = clip;
        audioSource.Play();
    }

    public void PlayAudioOneShot(AudioClip clip) => audioSource?.PlayOneShot(clip);
}
