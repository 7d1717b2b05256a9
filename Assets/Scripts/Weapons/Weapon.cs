namespace Deadrows;

/// <summary>
/// Every gun, in the player's hands or on a tool: the trigger, the rate of fire, the rays, the ammunition,
/// recoil, cocking and a reload in which the hand fetches the magazine from the body.
/// </summary>
public sealed class Weapon : Behaviour
{
    public const string BodyTag = "Body";
    public const string MagazineState = "Magazine";
    public const string CockState = "Cock";
    private const string CloneSuffix = "(Clone)";

    /// <summary>
    /// Game time read as a float loses a few microseconds some seconds into the day, so a gun as fast as the
    /// frames would otherwise miss every third frame; a tenth of a millisecond absorbs it.
    /// </summary>
    private const float RateTolerance = 0.0001f;

    public Player? player;
    public Animator? animator;
    public Transform? rightHandHandler;
    public Transform? leftHandHandler;
    public Transform? magazineHandler;
    public BulletFire? bulletFire;

    /// <summary>The muzzle is a plain flash (no laser, no emitter): its hits make an impact sound.</summary>
    public bool HasPlainMuzzle => bulletFire is { IsPlainFlash: true };
    public LineRenderer? bulletLine;
    public GameObject? bulletShell;
    public Transform? magazineWell;
    public Transform? magazinePos;
    public AudioSource? audioSource;
    public AudioClip? fireAudio;
    public AudioClip? lastAmmoAudio;
    public GameObject? bulletClip;
    public CameraShakePreset shake = CameraShakePreset.Light;
    public bool autoCocking;
    public bool isBulletStay;
    public bool rightHandReload;
    public bool noReloadPosition;
    public bool hideReloadMagazine;
    public float damage = 33f;
    public float recoil = 2f;
    public float shakePower = 1f;
    public int capacity = 30;
    public bool automatic;
    public float reloadTime = 6.1f;
    public float rpm = 666f;
    public float penetration = 100f;
    public float stoppingPower = 50f;
    public int burstCount;
    public AudioClip? warmupAudio;
    public AudioClip? fireLoopAudio;
    public AudioClip? sleepAudio;
    public GameObject? projectileObject;

    /// <summary>A projectile registered elsewhere, looked up when the gun fires; <see cref="projectileObject"/> stands in when it is absent and marks where it leaves the gun.</summary>
    public string? projectilePath;
    public float projectileForce;
    public ParticleSystem? launcherSmoke;
    private float fireSince;
    private float lastFireAt = float.NegativeInfinity;
    private float lastRealodAt;
    public bool onFire;
    public int ammo;
    public Magazine? magazine;
    private Magazine? dropMagazine;
    public bool cocked;
    public bool onReload;
    public bool newMagazinePickedUp;
    public bool newMagazineReady;
    public bool newMagazineChanged;
    public Vector2 offset;
    public bool isTools;

    /// <summary>The gun's item name: its object's name without the copy suffix.</summary>
    public string GunName => Name.EndsWith(CloneSuffix, StringComparison.Ordinal) ? Name[..^CloneSuffix.Length] : Name;

    internal Transform ReloadHand => (rightHandReload ? rightHandHandler : leftHandHandler) ?? Transform;

    internal float ReloadStartedAt => lastRealodAt;

    protected override void Awake()
    {
        if (isTools) return;
        cocked = true;
        ammo = capacity;
        newMagazineChanged = true;
        if (magazinePos is { ChildCount: > 0 }) magazine = magazinePos.GetChild(0).GetComponent<Magazine>();
        var body = Transform.Find("Body");
        offset = (bulletFire?.Transform.LocalPosition ?? Vector2.Zero) + (body?.LocalPosition ?? Vector2.Zero);
        if (bulletFire?.ps is not null) bulletFire.StopPs();
    }

    protected override void Start()
    {
        if (!isTools && player is not null) animator?.SetFloat("speed", player.speed * 0.25f + 0.5f);
    }

    protected override void Update()
    {
        if (isTools || player is null) return;
        if (!onReload) Fire();
        else WeaponReload.Step(this);
    }

    /// <summary>Pulls the trigger; a warm-up clip delays the first shot by its length.</summary>
    public void OpenFire()
    {
        onFire = true;
        if (onReload || audioSource is null) return;
        if (warmupAudio is not null)
        {
            audioSource.Loop = false;
            audioSource.Clip = warmupAudio;
            audioSource.Play();
            fireSince = Time.Current + warmupAudio.Length;
        }
        else if (fireLoopAudio is not null)
        {
            audioSource.Stop();
            fireSince = Time.Current;
        }
    }

    /// <summary>Releases the trigger.</summary>
    public void Stop()
    {
        if (!onFire) return;
        onFire = false;
        if (sleepAudio is not null && !onReload && audioSource is not null)
        {
            audioSource.Loop = false;
            audioSource.Clip = sleepAudio;
            audioSource.Play();
        }
        // A loop without its own spin-down would otherwise go on after the trigger is let go.
        else if (fireLoopAudio is not null && !onReload) audioSource?.Stop();
        if (bulletFire?.laser is not null) bulletFire.GameObject.SetActive(false);
        else if (bulletFire?.ps is not null) bulletFire.StopPs();
    }

    /// <summary>Fires one shot if the trigger, the rate, the chamber and the ammunition allow it.</summary>
    public void Fire()
    {
        var now = Time.Current;
        if (fireSince > now) return;
        if (player is not null)
        {
            if (ammo == 0 && onFire)
            {
                Stop();
                return;
            }
            if (!cocked || !player.controllable || !onFire) return;
        }
        if (now + RateTolerance < lastFireAt + 60f / rpm) return;
        WeaponShot.Shoot(this);
        WeaponShot.PlaySound(this);
        lastFireAt = now;
        if (!UnlimitedAmmo) ammo--;
        WeaponShot.Flash(this);
        if (player is null)
        {
            cocked = true;
            BulletOut();
            return;
        }
        WeaponCycle.AfterPlayerShot(this, player);
    }

    /// <summary>Starts a reload: the magazine waits on the body for the hand to fetch it.</summary>
    public void Reload()
    {
        if (player is null || onReload || player.isPlacingItem) return;
        newMagazineChanged = false;
        Stop();
        onReload = true;
        if (!isBulletStay && magazine is not null && magazinePos is not null)
            dropMagazine = Instantiate(magazine, magazinePos);
        if (magazine is not null && player.body?.magazineHolder is { } holder)
        {
            magazine.Transform.SetParent(holder, worldPositionStays: false);
            magazine.Transform.SetLocalPose(Vector2.Zero, 0f);
            if (magazine.sr is not null) magazine.sr.Enabled = false;
        }
        PlayAnimation(MagazineState + GunName);
        cocked = false;
        newMagazinePickedUp = false;
        newMagazineReady = false;
        if (projectileObject is not null) magazine?.GameObject.SetActive(true);
        lastRealodAt = Time.Current;
    }

    /// <summary>The chamber is ready; fire resumes if the trigger is still held.</summary>
    public void Cocked()
    {
        cocked = true;
        onReload = false;
        if (onFire) OpenFire();
    }

    /// <summary>Seats the magazine and refills.</summary>
    public void MagazineChanged()
    {
        newMagazineChanged = true;
        if (magazine is not null && magazinePos is not null)
        {
            magazine.Transform.SetParent(magazinePos, worldPositionStays: false);
            magazine.Transform.SetLocalPose(Vector2.Zero, 0f);
            magazine.Transform.LocalScale = Vector2.One;
        }
        ammo = capacity;
    }

    /// <summary>The old magazine falls out and is gone 15 s later.</summary>
    public void MagazineReleased()
    {
        if (dropMagazine is null) return;
        dropMagazine.Transform.SetParent(null, worldPositionStays: true);
        if (dropMagazine.rb is not null) dropMagazine.rb.BodyType = RigidbodyType2D.Dynamic;
        dropMagazine.Transform.LocalRotation = GameRandom.Range(5, 15);
        dropMagazine.Transform.LocalScale = Vector2.One;
        Destroy(dropMagazine.GameObject, 15f);
        dropMagazine = null;
    }

    /// <summary>Puts the magazine in the reloading hand's grip; a bow's hand takes its arrow even once one is seated.</summary>
    public void TakeMagazion(Transform hand)
    {
        if ((newMagazineChanged && GetComponent<Bow>() is null) || magazine is null) return;
        hand.Position = magazine.Transform.Position;
        newMagazinePickedUp = true;
        if (magazine.sr is not null) magazine.sr.Enabled = !hideReloadMagazine;
        magazine.Transform.SetParent(hand, worldPositionStays: true);
        magazine.Transform.LocalRotation = 0f;
    }

    public void PlayAnimation(string stateName)
    {
        if (animator is null) return;
        animator.Enabled = true;
        animator.Play(stateName, 0, 0f);
    }

    /// <summary>Pauses the reload animation while the hand fetches the magazine.</summary>
    public void StopAnimator()
    {
        if (animator is not null) animator.Enabled = false;
    }

    public void PlayAudio(AudioClip clip)
    {
        if (audioSource is null) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    /// <summary>Ejects the spent case (a revolver empties its whole cylinder at once).</summary>
    public void BulletOut() => ShellEjector.BulletOut(this);

    public void BulletClipOut() => ShellEjector.BulletClipOut(this);

    /// <summary>One ray from the muzzle; its tracer ends where the penetration budget ran out.</summary>
    public void ShotRaycast(Vector2 direction, float length)
    {
        var origin = bulletFire?.Transform.Position ?? Transform.Position;
        var end = ShotRay.Cast(this, origin, direction, length);
        if (bulletLine is not null && HasPlainMuzzle) ShotTracer.Draw(this, origin, direction, length, end);
    }

    /// <summary>
    /// Where a ray meets a collider tagged "Body": the part takes the hit and the resistance it spends is
    /// returned; none when the collider is not a part that takes hits.
    /// </summary>
    public static float? StrikePart(Collider2D collider, Weapon weapon, Vector2 direction, Vector2 contactPoint)
    {
        if (collider.GetComponent<IShotTarget>() is not { } part) return null;
        part.TakeHit(weapon, direction, contactPoint);
        return part.Resistance;
    }

    private bool UnlimitedAmmo => player is not null && Player.InSandbox && DO.Playground.unlimitedAmmo && player.weapon == this;
}
