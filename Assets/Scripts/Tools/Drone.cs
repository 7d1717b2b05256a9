namespace Deadrows;

/// <summary>
/// The air-support drone: it hovers behind and above the player, aims its gun at the first zombie in its
/// range and tries a shot every interval. Empty, it flies off to the upper left and comes back full after
/// a reload that grows the farther right the player has gone.
/// </summary>
public sealed class Drone : Behaviour, IPetControl
{
    public const string BlendParameter = "Blend";
    public const string FireTrigger = "Fire";
    private const float FollowRate = 2f;
    private const float ReloadPerUnit = 1f / 10f;
    private const float TiltPerUnit = -12f;
    private const float MostTilt = 25f;
    private static readonly Vector2 Away = new(-6f, 2f);

    public Animator? animator;
    public AudioSource? engineAudioSource;
    public AudioClip? outAudio;
    public AudioClip? inAudio;
    public Weapon? weapon;
    public float fireInterval = 1f;
    public float reloadTime = 5f;

    /// <summary>Where it hovers from the player's position (the player's feet).</summary>
    public Vector2 hoverOffset = new(-1f, 0.3f);
    public bool isLeave;
    public bool isLeaveFired;
    public List<Zombie> targets = new();
    public bool canAttack;

    /// <summary>The drone's tool while it is an item placed from the bar; none for a drone that comes as a pet.</summary>
    public Tool? tool;

    public ZombieRange? range;

    /// <summary>The hull, tilted into the flight without an animator to do it.</summary>
    public Transform? look;

    private bool started;

    public bool CanAttack { get => canAttack; set => canAttack = value; }

    private bool Flying => tool is null || tool.placed;

    protected override void Awake()
    {
        if (range is not null) targets = range.targets;
    }

    protected override void Update()
    {
        if (!Flying || Player.Instance is not { } player) return;
        if (!started) TakeOff();
        if (weapon is { ammo: <= 0 } && !isLeaveFired)
        {
            isLeaveFired = true;
            Invoke(nameof(Leave), fireInterval);
        }
        var goal = player.Transform.Position + hoverOffset + (isLeave ? Away : Vector2.Zero);
        var t = Math.Clamp(FollowRate * Time.Delta, 0f, 1f);
        Transform.Position += (goal - Transform.Position) * t;
        var blend = goal.X - Transform.Position.X;
        animator?.SetFloat(BlendParameter, blend);
        if (look is not null) look.LocalRotation = Math.Clamp(blend * TiltPerUnit, -MostTilt, MostTilt);
        Aim();
    }

    private void TakeOff()
    {
        started = true;
        canAttack = true;
        InvokeRepeating(nameof(CheckFire), fireInterval, fireInterval);
    }

    private void Aim()
    {
        if (!ZombieRange.FirstIsLive(targets) || weapon is null) return;
        var chest = ZombieRange.AimPoint(targets[0]);
        var from = weapon.Transform.Position;
        weapon.Transform.Rotation = MathF.Atan2(chest.Y - from.Y, chest.X - from.X) * Mathf.Rad2Deg;
    }

    public void CheckFire()
    {
        if (!canAttack || isLeave || isLeaveFired || targets.Count == 0 || weapon is null) return;
        animator?.SetTrigger(FireTrigger);
        weapon.Fire();
    }

    public void Leave()
    {
        isLeave = true;
        var x = Player.Instance?.Transform.Position.X ?? 0f;
        Invoke(nameof(Enter), reloadTime + MathF.Max(0f, x * ReloadPerUnit));
        if (outAudio is not null) engineAudioSource?.PlayOneShot(outAudio);
    }

    public void Enter()
    {
        if (weapon is not null) weapon.ammo = weapon.capacity;
        isLeave = false;
        isLeaveFired = false;
        if (inAudio is not null) engineAudioSource?.PlayOneShot(inAudio);
    }
}
