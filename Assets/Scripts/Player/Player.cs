namespace Deadrows;

/// <summary>The player's character in the day scene: walking, aiming, firing, kicking, and taking bites.</summary>
// Before the arms' IK solver, so the hands' targets are placed before it bends the arms.
[ExecutionOrder(-10)]
public sealed class Player : Behaviour
{
    private const string HurtState = "HurtPlayer";
    private const float CryBelowHealth = 50f;
    private const int DaysPerDamageStep = 200;
    private const float PunchVolume = 0.5f;

    public static Player? Instance { get => DayState.Current.player; set => DayState.Current.player = value; }


    /// <summary>World x beyond which the player may not walk right.</summary>
    public float MaxMoveX = 30f;

    /// <summary>The held firearm fires only while this is on.</summary>
    public bool controllable = true;

    public PlayerBody? body;
    public AudioSource? audioSource;
    public Joystick? joystick;
    public float xInput;
    public float yInput;
    public Weapon? weapon;
    public Weapon? primaryWeapon;
    public Weapon? secondaryWeapon;

    /// <summary>The melee weapon in hand, or none; never held together with a firearm.</summary>
    public MeleeWeapon? meleeWeapon;

    /// <summary>The tool being placed, or none.</summary>
    public Tool? placingTool;

    /// <summary>The last pointer position in virtual-screen pixels; zero until a pointer is seen.</summary>
    public Vector3 lastPointerPos;

    private bool onShoot;
    public Rigidbody2D? rb;
    public CameraShakePreset shake = CameraShakePreset.Medium;

    /// <summary>The day scene's screen animations; flashes "HurtPlayer" on every bite.</summary>
    public Animator? gameAnimator;

    /// <summary>Zombies holding the player now; kept by the zombies themselves.</summary>
    public int zombieContactCount;

    /// <summary>
    /// Once the armour is gone, zombies' bites and vomit wear health down by at most this much a second on
    /// average, however many hold on: a player whose health falls has time to see it and fight free.
    /// </summary>
    public float healthLossPerSecond = float.PositiveInfinity;

    /// <summary>How much of that may land at once.</summary>
    public float healthLossBurst;

    private float woundAllowance;
    private float woundAllowanceAt;

    public bool isDead;

    /// <summary>The campaign health when the character died (game over then starts a new campaign record).</summary>
    public float healthAtDeath;

    /// <summary>A tool is being placed or thrown: walking, attacks, kicks, equipping and reloads are refused.</summary>
    public bool isPlacingItem;

    public bool releaseLeftHand;
    public bool releaseRightHand;

    /// <summary>Zombie parts struck by the current kick.</summary>
    public int kickCount;

    /// <summary>The catalogue weight of the weapons picked up; walking speed depends on the weapon in hand instead.</summary>
    public float loadWeight;

    public float speed;
    public float strength;

    /// <summary>How many zombie parts one kick may strike.</summary>
    public int kickTotal;

    public List<AudioClip> hurtAudios = new();
    public List<AudioClip> puchAudios = new();

    /// <summary>The physics layer of the depth row the player stands on.</summary>
    public int groundLayer = 28;

    /// <summary>A weapon was just taken in hand and has not fired yet: it swings up at walking speed.</summary>
    public bool changingWeapon;

    private PlayerLoadout? loadout;

    internal static bool InSandbox => DayState.Current.IsPlayground;

    /// <summary>The player's day is paused; its helpers read no input then.</summary>
    internal static bool DayPaused => DayState.Current.IsPaused;

    /// <summary>The day-one story drives the player's day.</summary>
    internal static bool InStory => DayState.Current.StoryState > StoryStates.None;

    /// <summary>Drops the tool being placed on the player's day and brings its item bar back.</summary>
    internal static void CancelPlacing() => DayState.Current.CancelPlacing();

    /// <summary>The fire control is held with a firearm in hand.</summary>
    public bool IsShooting => onShoot;

    private PlayerLoadout Loadout => loadout ??= new PlayerLoadout(this);

    protected override void Awake() => Instance = this;

    /// <summary>
    /// Puts on the record's loadout, unless the scene dressed the player itself (the zombie lab's stand-in).
    /// The kick total keeps the suit's bonus: a suit sold for its kick must kick harder.
    /// </summary>
    protected override void Start()
    {
        if (body is null) EquipAll();
        else Loadout.DeriveStats(body);
    }

    protected override void Update()
    {
        if (isDead) return;
        if (DO.Campaign.playerHealth <= 0f)
        {
            Die();
            DayState.Current.Lose();
            return;
        }
        LookAtLastPointerPos();
        Movement();
    }

    protected override void LateUpdate()
    {
        if (isDead) return;
        PlayerHands.HoldTheWeapon(this);
        if (isPlacingItem && meleeWeapon is not null && placingTool is { thrownObject: null })
            meleeWeapon.Transform.SetLocalPose(Vector2.Zero, 0f);
    }

    /// <summary>Walks along and across the rows; the keyboard axes override the stick.</summary>
    public void Movement() => PlayerWalk.Move(this);

    /// <summary>Walking speed now: slower backwards, and each zombie holding on takes one off (never below 0.1).</summary>
    public float EffectiveSpeed() => PlayerWalk.EffectiveSpeed(this);

    /// <summary>Turns the gun pivot towards the pointer, from straight down to 30° above the horizon.</summary>
    public void LookAtLastPointerPos()
    {
        if (weapon is null || !onShoot || lastPointerPos == Vector3.Zero) return;
        if (body?.gunPivot is not { } pivot || Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorld(new Vector2(lastPointerPos.X, lastPointerPos.Y));
        var origin = pivot.Position;
        var angle = MathF.Atan2(world.Y - origin.Y - weapon.offset.Y, world.X - origin.X) * Mathf.Rad2Deg;
        if (angle is > 30f or < -90f) return;
        pivot.Rotation = angle;
    }

    /// <summary>The fire control's pointer position, in virtual-screen pixels.</summary>
    public void UpdatePointerPos(Vector2 screenPosition) => lastPointerPos = new Vector3(screenPosition, 0f);

    /// <summary>Opens fire, reloads a gun that is empty and idle, or swings the melee weapon.</summary>
    public void StartAttack()
    {
        if (isPlacingItem) return;
        if (weapon is not null)
        {
            onShoot = true;
            if (weapon.onReload || weapon.ammo > 0) weapon.OpenFire();
            else weapon.Reload();
        }
        else meleeWeapon?.Attack();
    }

    /// <summary>Stops firing; an empty, idle gun starts its reload.</summary>
    public void StopAttack()
    {
        if (weapon is null) return;
        if (!weapon.onReload && weapon.ammo == 0) weapon.Reload();
        onShoot = false;
        weapon.Stop();
    }

    /// <summary>Raised for every hurt the player takes, with the damage as dealt (before armour and the day's factor).</summary>
    public event Action<float>? Hurting;

    /// <summary>
    /// A bite or vomit: armor takes it first, then (in the campaign) health; the camera shakes either way.
    /// Nothing hurts during the day-one story: a player reading its lines must not die in it.
    /// </summary>
    public void Hurt(float damge)
    {
        if (isDead || DayState.Current.exited || InStory) return;
        Hurting?.Invoke(damge);
        var campaign = DO.Campaign;
        if (!InSandbox) damge *= Math.Max(campaign.day / DaysPerDamageStep, 1);
        if (body is { armor: > 0f } suit) suit.armor = MathF.Max(suit.armor - damge, 0f);
        else if (!InSandbox) campaign.playerHealth -= damge;
        CameraShake.Shake(shake);
        if (campaign.playerHealth < CryBelowHealth && audioSource is not null && hurtAudios.Count > 0)
        {
            audioSource.Clip = hurtAudios[GameRandom.Range(0, hurtAudios.Count)];
            audioSource.Play();
        }
        gameAnimator?.Play(HurtState, 0, 0f);
    }

    /// <summary>
    /// Whether a zombie's wound of this damage may land now: always while armour is left; on health, while
    /// the allowance that refills at <see cref="healthLossPerSecond"/> is not spent (a landed wound spends it).
    /// </summary>
    public bool MayWound(float damage)
    {
        if (body is { armor: > 0f } || InSandbox || float.IsPositiveInfinity(healthLossPerSecond)) return true;
        var now = Time.Current;
        woundAllowance = MathF.Min(healthLossBurst, woundAllowance + (now - woundAllowanceAt) * healthLossPerSecond);
        woundAllowanceAt = now;
        if (woundAllowance <= 0f) return false;
        woundAllowance -= damage;
        return true;
    }

    /// <summary>The character dies and falls as a ragdoll in its row, twitching now and then.</summary>
    public void Die()
    {
        isDead = true;
        healthAtDeath = DO.Campaign.playerHealth;
        PlayerDeath.Fall(this);
        Invoke(nameof(DeadBodyShake), GameRandom.Range(0.5f, 1f));
    }

    /// <summary>The dead body's chest jerks up, again and again until the scene ends.</summary>
    public void DeadBodyShake()
    {
        if (body?.Transform.FindDeep(PlayerBody.ChestName)?.GameObject.GetComponent<Rigidbody2D>() is { } chest && IsAlive(chest))
            chest.AddForce(Vector2.UnitY * GameRandom.Range(30f, 60f));
        Invoke(nameof(DeadBodyShake), GameRandom.Range(0.5f, 1f));
    }

    /// <summary>Space: starts a kick, unless one is already under way.</summary>
    public void Kick()
    {
        if (isDead || isPlacingItem || body is null or { IsKicking: true }) return;
        kickCount = 0;
        body.animator?.Play(PlayerBody.KickState, 0, 0f);
    }

    /// <summary>Counts one zombie part touched by the kick; true while the kick may still strike.</summary>
    public bool TakeKickStrike()
    {
        if (isDead) return false;
        kickCount += 1;
        return kickCount <= kickTotal;
    }

    /// <summary>A kick striking a zombie part.</summary>
    public void PuchAudio()
    {
        if (puchAudios.Count > 0) audioSource?.PlayOneShot(puchAudios[GameRandom.Range(0, puchAudios.Count)], PunchVolume);
    }

    public void MaxXReached()
    {
    }

    public void Say()
    {
    }

    /// <summary>The suit, the three weapons of the record and the first of them in hand.</summary>
    public void EquipAll() => Loadout.EquipAll();

    /// <summary>The sandbox's speed slider: the suit's bonus on top, and the walk and the gun's handling follow.</summary>
    public void SetModelSpeed(float modelSpeed)
    {
        if (body is null) return;
        speed = modelSpeed + body.speed;
        weapon?.animator?.SetFloat("speed", speed * 0.25f + 0.5f);
        body.animator?.SetFloat("speed", speed);
    }

    public void SetModelStrength(float modelStrength) => strength = modelStrength + (body?.strength ?? 0f);

    public void SetModelKickTotal(int modelKickTotal) => kickTotal = modelKickTotal + (body?.kick ?? 0);

    /// <summary>Q: takes the other firearm of the loadout in hand.</summary>
    public void SwapWeapon() => Loadout.SwapWeapon();

    /// <summary>E and F: takes the melee weapon of the loadout in hand.</summary>
    public void SwapMeleeWeapon() => Loadout.EquipWeaponByHolder(body?.meleeWeaponHolder);

    /// <summary>Hangs the weapon in hand on its holder; the caller decides what is in hand next.</summary>
    public void PutBackWeapon() => Loadout.PutBackWeapon();

    public void EquipPrimaryWeapon() => Loadout.EquipWeaponByHolder(body?.primaryWeaponHolder);

    public void EquipSecondaryWeapon() => Loadout.EquipWeaponByHolder(body?.secondaryWeaponHolder);

    public void EquipMeleeWeapon() => Loadout.EquipWeaponByHolder(body?.meleeWeaponHolder);

    /// <summary>R: reloads the firearm in hand.</summary>
    public void ReloadWeapon()
    {
        if (!isPlacingItem) weapon?.Reload();
    }

    /// <summary>Stepping onto a ground strip: the player's suit (its kick and its weapons), its guns' cases and magazines belong to that row now.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isDead || !PlayerRow.IsStrip(other)) return;
        groundLayer = other.GameObject.Layer + Ground.groundTotal;
        Loadout.MoveToRow(groundLayer);
        PlayerRow.Apply(primaryWeapon, groundLayer);
        PlayerRow.Apply(secondaryWeapon, groundLayer);
    }
}
