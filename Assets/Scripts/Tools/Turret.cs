namespace Deadrows;

/// <summary>
/// A standing gun: it swivels to the first zombie in its range and fires the mounted gun at the gun's own
/// rate. Firing heats it; past the limit it lowers its barrel and rests as many seconds as the gun's damage.
/// A new turret pauses the day and offers the owned guns that may be mounted.
/// </summary>
public sealed class Turret : Behaviour
{
    public const float CoolPerStep = 0.001f;
    public const float HeatPerShotStep = 0.002f;
    private const float RestAngle = -45f;
    private const float SmokeFromHeat = 0.5f;
    private const int HighestLayer = 31;

    public Tool? tool;
    public Weapon? weapon;
    public Transform? joint;
    public Transform? ammoBox;
    public Collider2D? fireTrigger;
    public float overheat;
    public ParticleSystem? overheatPs;

    /// <summary>The gun list panel, copied from its template when the list opens.</summary>
    public TurretGunList? gunListTemplate;

    public TurretGunList? itemListCanvas;
    public float restUntil;
    public List<Zombie> targets = new();
    public bool isPlayground;

    protected override void Awake()
    {
        if (fireTrigger?.GetComponent<ZombieRange>() is { } range) targets = range.targets;
    }

    protected override void Start()
    {
        if (weapon is null) ShowWeaponList();
    }

    /// <summary>Pauses the day and lists the owned guns that may be mounted.</summary>
    public void ShowWeaponList()
    {
        isPlayground = DayState.Current.IsPlayground;
        Time.Scale = 0f;
        if (gunListTemplate is null) return;
        itemListCanvas = Instantiate(gunListTemplate);
        itemListCanvas.GameObject.SetActive(true);
        itemListCanvas.Open(this, TurretGuns.Offered(DayState.Current.itemCache, isPlayground));
    }

    /// <summary>Mounts a gun: its magazine well sits on the mounting point, and the day resumes.</summary>
    public void AddWeapon(Weapon gun)
    {
        weapon = gun;
        gun.player = null;
        if (ammoBox is not null)
        {
            gun.Transform.SetParent(ammoBox, worldPositionStays: false);
            var well = gun.magazineWell?.Position ?? gun.Transform.Position;
            gun.Transform.LocalPosition = gun.Transform.Position - well;
        }
        gun.Enabled = true;
        if (gun.audioSource is not null) gun.audioSource.Volume = 0.5f;
        Time.Scale = 1f;
        if (IsAlive(itemListCanvas)) Destroy(itemListCanvas.GameObject);
        itemListCanvas = null;
        if (tool is not null) tool.usedItemName = gun.GunName;
        SetWeaponLayer();
    }

    /// <summary>The gun's cases fall in a row of their own by the nearest strip at or below the turret, so they never heap on it.</summary>
    public void SetWeaponLayer()
    {
        if (weapon?.bulletShell is not { } shell) return;
        var layer = HighestLayer;
        var y = Transform.Position.Y;
        foreach (var strip in Ground.groundColliders)
        {
            if (!IsAlive(strip) || strip.Transform.Position.Y > y) continue;
            layer = strip.Layer + Ground.groundTotal + (shell.GetComponent<BulletShell>()?.colliderLayer ?? 0);
            break;
        }
        shell.Layer = Math.Min(layer, HighestLayer);
    }

    protected override void FixedUpdate()
    {
        if (tool is not { placed: true }) return;
        if (overheat > 0f) overheat -= CoolPerStep;
        var now = Time.Current;
        if (restUntil > now) return;
        if (fireTrigger is { Enabled: false })
        {
            fireTrigger.Enabled = true;
            SetWeaponLayer();
        }
        if (overheat > 1f)
        {
            restUntil = now + (weapon?.damage ?? 0f);
            joint?.SetLocalPose(joint.LocalPosition, RestAngle);
            weapon?.Stop();
            return;
        }
        if (overheatPs is not null) overheatPs.RateOverTime = SmokeRate(overheat);
        if (weapon is not null && targets.Count > 0)
        {
            FaceTarget();
            if (!weapon.onFire) weapon.OpenFire();
            weapon.Fire();
            overheat += HeatPerShotStep;
            return;
        }
        weapon?.Stop();
    }

    /// <summary>Smoke shows the heat above one half: ⌈heat × 10⌉ puffs a second.</summary>
    public static float SmokeRate(float heat) => heat > SmokeFromHeat ? MathF.Ceiling(heat * 10f) : 0f;

    /// <summary>Turns the swivel to the first live target's chest, with the gun's recoil as spread.</summary>
    public void FaceTarget()
    {
        if (!ZombieRange.FirstIsLive(targets) || weapon is not { onFire: true } || joint is null) return;
        var chest = ZombieRange.AimPoint(targets[0]);
        var from = joint.Position;
        var angle = MathF.Atan2(chest.Y - from.Y, chest.X - from.X) * Mathf.Rad2Deg;
        var spread = GameRandom.Range(-weapon.recoil / 5f, weapon.recoil / 5f);
        joint.Rotation = angle + spread;
    }

    protected override void OnDestroy()
    {
        if (IsAlive(itemListCanvas)) Destroy(itemListCanvas.GameObject);
    }
}
