namespace Deadrows;

/// <summary>The player's character in the day scene: walking, aiming, firing, kicking, and taking bites.</summary>
public sealed class Player : Behaviour
{
    private const string HurtState = "HurtPlayer";
    private const float CryBelowHealth = 50f;
    private const int DaysPerDamageStep = 200;
    private const float BackwardsFactor = 0.8f;
    private const float SlowestHeld = 0.1f;
    private const float AlongRowsFactor = 1.2f;
    private const float AcrossRowsFactor = 0.4f;
    private const float PunchVolume = 0.5f;
    private const float WeightPerSpeed = 10f;
    private const float MinimumLoadedSpeed = 1f;

    public static Player? Instance { get => DayState.Current.player; set => DayState.Current.player = value; }

    public CampaignGame? campaignGame;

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

    public bool isDead;

    /// <summary>The campaign health when the character died (game over then starts a new campaign record).</summary>
    public float healthAtDeath;

    /// <summary>A tool is being placed or thrown: walking, attacks, kicks, equipping and reloads are refused.</summary>
    public bool isPlacingItem;

    public bool releaseLeftHand;
    public bool releaseRightHand;

    /// <summary>Zombie parts struck by the current kick.</summary>
    public int kickCount;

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

    private bool InSandbox => campaignGame is { isPlayground: true };

    /// <summary>The fire control is held with a firearm in hand.</summary>
    public bool IsShooting => onShoot;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var (modelSpeed, modelStrength, modelKick) = InSandbox
            ? (DO.Playground.playerSpeed, DO.Playground.playerStrength, DO.Playground.playerKickTotal)
            : (DO.Campaign.playerSpeed, DO.Campaign.playerStrength, DO.Campaign.playerKickTotal);
        speed = modelSpeed + (body?.speed ?? 0f);
        strength = modelStrength + (body?.strength ?? 0f);
        kickTotal = modelKick;
        body?.animator?.SetFloat("speed", speed);
        var first = primaryWeapon ?? secondaryWeapon;
        if (first is not null) TakeInHand(first);
    }

    protected override void Update()
    {
        if (isDead) return;
        if (DO.Campaign.playerHealth <= 0f)
        {
            Die();
            campaignGame?.Gameover();
            return;
        }
        LookAtLastPointerPos();
        Movement();
    }

    protected override void LateUpdate()
    {
        if (!isDead) HoldTheWeapon();
    }

    /// <summary>Walks along and across the rows; the keyboard axes override the stick.</summary>
    public void Movement()
    {
        var animator = body?.animator;
        if (body is { IsKicking: true })
        {
            animator!.SetFloat("xInput", 0f);
            animator.SetFloat("yInput", 0f);
            return;
        }
        if (isPlacingItem) return;
        if (campaignGame is not { storyState: > 0 }) ReadInput();
        var position = Transform.Position;
        if (position.X > MaxMoveX && xInput > 0f) xInput = 0f;
        animator?.SetFloat("xInput", xInput);
        animator?.SetFloat("yInput", yInput);
        var dt = Time.Delta;
        var s = EffectiveSpeed();
        Transform.Position = new Vector2(position.X + dt * s * xInput * AlongRowsFactor, position.Y + dt * s * yInput * AcrossRowsFactor);
    }

    /// <summary>Walking speed now: slower backwards, and each zombie holding on takes one off (never below 0.1).</summary>
    public float EffectiveSpeed()
    {
        var s = xInput < 0f ? speed * BackwardsFactor : speed;
        return zombieContactCount >= 1 ? MathF.Max(s - zombieContactCount, SlowestHeld) : s;
    }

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

    /// <summary>Opens fire, or reloads a gun that is empty and idle.</summary>
    public void StartAttack()
    {
        if (isPlacingItem || weapon is null) return;
        onShoot = true;
        if (weapon.onReload || weapon.ammo > 0) weapon.OpenFire();
        else weapon.Reload();
    }

    /// <summary>Stops firing; an empty, idle gun starts its reload.</summary>
    public void StopAttack()
    {
        if (weapon is null) return;
        if (!weapon.onReload && weapon.ammo == 0) weapon.Reload();
        onShoot = false;
        weapon.Stop();
    }

    /// <summary>A bite or vomit: armor takes it first, then (in the campaign) health; the camera shakes either way.</summary>
    /// <summary>Raised for every hurt the player takes, with the damage as dealt (before armour and the day's factor).</summary>
    public event Action<float>? Hurting;

    public void Hurt(float damge)
    {
        if (isDead || CampaignGame.exited) return;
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

    /// <summary>The character dies: it stops, and its body no longer follows the animation.</summary>
    public void Die()
    {
        isDead = true;
        healthAtDeath = DO.Campaign.playerHealth;
        weapon?.Stop();
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        if (body?.animator is { } bodyAnimator) Destroy(bodyAnimator);
    }

    /// <summary>Space: starts a kick, unless one is already under way.</summary>
    public void Kick()
    {
        if (isDead || isPlacingItem || body is null or { IsKicking: true }) return;
        kickCount = 0;
        body.animator?.Play(PlayerBody.KickState, 0, 0f);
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

    /// <summary>Q: takes the other firearm of the loadout in hand.</summary>
    public void SwapWeapon()
    {
        var other = weapon == primaryWeapon || (weapon is null && primaryWeapon is null) ? secondaryWeapon : primaryWeapon;
        if (!isPlacingItem && other is not null && other != weapon) TakeInHand(other);
    }

    /// <summary>E and F: takes the melee weapon of the loadout in hand; there is none to take yet.</summary>
    public void SwapMeleeWeapon()
    {
    }

    /// <summary>Puts the weapon in hand back on the body.</summary>
    public void PutBackWeapon()
    {
        if (weapon is { } held) PutBack(held);
        weapon = null;
    }

    public void EquipPrimaryWeapon()
    {
        if (primaryWeapon is not null) TakeInHand(primaryWeapon);
    }

    public void EquipSecondaryWeapon()
    {
        if (secondaryWeapon is not null) TakeInHand(secondaryWeapon);
    }

    public void EquipMeleeWeapon()
    {
    }

    /// <summary>R: reloads the firearm in hand.</summary>
    public void ReloadWeapon() => weapon?.Reload();

    /// <summary>Takes a firearm from its holder into the hand at the gun pivot, muzzle down.</summary>
    private void TakeInHand(Weapon gun)
    {
        if (body?.gunPivot is not { } pivot) return;
        if (weapon is { } held) PutBack(held);
        body.RestArm();
        weapon = gun;
        gun.Transform.SetParent(pivot, worldPositionStays: false);
        gun.Transform.SetLocalPose(Vector2.Zero, PlayerHands.DrawAngle);
        gun.player = this;
        gun.Enabled = true;
        SlowByWeight(gun.GetComponent<Item>());
        body.animator?.SetFloat("speed", speed);
        changingWeapon = true;
    }

    /// <summary>A heavier gun in hand walks slower, down to 1; a weightless one leaves the speed as it was.</summary>
    private void SlowByWeight(Item? item)
    {
        if (item is not { weight: > 0f }) return;
        var modelSpeed = InSandbox ? DO.Playground.playerSpeed : DO.Campaign.playerSpeed;
        speed = MathF.Max(modelSpeed + (body?.speed ?? 0f) - item.weight / WeightPerSpeed, MinimumLoadedSpeed);
    }

    private void PutBack(Weapon gun)
    {
        gun.Stop();
        gun.Enabled = false;
        var holder = gun == secondaryWeapon && secondaryWeapon is not null ? body?.secondaryWeaponHolder : body?.primaryWeaponHolder;
        if (holder is null) return;
        gun.Transform.SetParent(holder, worldPositionStays: false);
        gun.Transform.SetLocalPose(Vector2.Zero, 0f);
    }

    private void HoldTheWeapon()
    {
        if (weapon is null || body?.gunPivot is not { } pivot) return;
        var t = changingWeapon ? speed * 2f * Time.Delta : strength * Time.Delta;
        PlayerHands.Hold(weapon.Transform, pivot, t);
        PlayerHands.PointArm(body.rightArm, weapon.rightHandHandler, pivot);
    }

    private void ReadInput()
    {
        xInput = 0f;
        yInput = 0f;
        var horizontal = Input.GetAxis("Horizontal");
        var vertical = Input.GetAxis("Vertical");
        if (joystick is not null && joystick.Horizontal != 0f) xInput = joystick.Horizontal + horizontal;
        if (joystick is not null && joystick.Vertical != 0f) yInput = joystick.Vertical;
        if (horizontal != 0f) xInput = horizontal;
        if (vertical != 0f) yInput = vertical;
    }
}
