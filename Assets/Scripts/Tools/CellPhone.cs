namespace Deadrows;

/// <summary>
/// The thrown phone: one lies on the street at a time. Its landing shakes the camera, leaves a crack and
/// knocks every zombie of the day down; walking over it picks it up again. In the campaign its item-bar
/// button is red and cannot be pressed while the phone lies out.
/// </summary>
public sealed class CellPhone : Behaviour
{
    /// <summary>A second landing within this many seconds of the last knocks nobody down.</summary>
    public const float LandingRest = 5f;

    /// <summary>The player picks the phone up within this distance.</summary>
    public const float PickupDistance = 0.5f;

    private static readonly Color OutColor = new(1f, 0f, 0f, 1f);
    private static readonly string[] Falls = [ZombieAnimation.FallDownFront, ZombieAnimation.FallDownBack, ZombieAnimation.KneelDown];

    public CameraShakePreset shake = CameraShakePreset.Medium;
    public GameObject? crack;
    public Rigidbody2D? rb;
    public AudioClip? groundAudio;
    public AudioClip? pickupAudio;

    private float lastHit;
    private Color buttonColor = Color.Black;
    private bool buttonTaken;

    /// <summary>The phone lying in the scene, or none.</summary>
    public static CellPhone? Instance { get => DayState.Current.cellPhone; private set => DayState.Current.cellPhone = value; }

    protected override void Awake()
    {
        if (IsAlive(Instance) && Instance != this) Destroy(Instance.GameObject);
        Instance = this;
    }

    protected override void Start()
    {
        if (!DayState.Current.IsCampaign || PhoneButton() is not { } button) return;
        if (button.TargetGraphic is { } image) (buttonColor, image.Color) = (image.Color, OutColor);
        button.Interactable = false;
        buttonTaken = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Brushing the thrower's own arm on the way out is no landing.
        if (collision.Collider.GetComponentInParent<Player>() is not null) return;
        if (lastHit != 0f && Time.Current < lastHit + LandingRest) return;
        lastHit = Time.Current;
        CameraShake.Shake(shake);
        if (crack is not null) Instantiate(crack, Transform.Position, 0f).SetActive(true);
        if (IsAlive(rb))
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        if (groundAudio is not null) Player.Instance?.audioSource?.PlayOneShot(groundAudio);
        KnockDownZombies();
    }

    protected override void FixedUpdate()
    {
        if (Player.Instance is not { } player || !IsAlive(player)) return;
        if (Vector2.Distance(player.Transform.Position, Transform.Position) > PickupDistance) return;
        if (pickupAudio is not null) player.audioSource?.PlayOneShot(pickupAudio);
        RestoreButton();
        Instance = null;
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static void KnockDownZombies()
    {
        foreach (var zombie in DayState.Current.Zombies.ToArray())
            if (IsAlive(zombie) && IsAlive(zombie.animator)) zombie.Knockback(0f, Falls[GameRandom.Range(0, Falls.Length)]);
    }

    private void RestoreButton()
    {
        if (!buttonTaken || PhoneButton() is not { } button) return;
        if (button.TargetGraphic is { } image) image.Color = buttonColor;
        button.Interactable = true;
    }

    /// <summary>The phone's button on the running day's item bar.</summary>
    private static Button? PhoneButton() =>
        DayState.Current.ItemListView?.Find(ToolNames.CellPhone)?.GameObject.GetComponent<Button>();
}
