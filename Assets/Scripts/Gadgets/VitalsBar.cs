namespace Deadrows;

/// <summary>
/// The day screen's health and armour, always in view beside the day chip: a bar each with its figure,
/// a warning when the suit's armour breaks (shown and heard), and a sign while zombies hold the player.
/// </summary>
public sealed class VitalsBar : Behaviour
{
    public const float FullHealth = 100f;

    /// <summary>How long the broken-armour warning stays up.</summary>
    public const float ArmorBrokenShown = 2.5f;

    public RectTransform? healthFill;
    public RectTransform? armorFill;
    public Label? healthText;
    public Label? armorText;
    public GameObject? armorBrokenSign;
    public GameObject? heldSign;
    public Label? heldText;
    public AudioSource? audioSource;
    public AudioClip? armorBreakAudio;

    private (int Health, int Armor, int Held) shown = (-1, -1, -1);
    private float lastArmor = -1f;
    private float armorBrokenUntil;

    protected override void Start()
    {
        armorBrokenSign?.SetActive(false);
        heldSign?.SetActive(false);
    }

    protected override void Update()
    {
        var player = Player.Instance;
        var suit = IsAlive(player) ? player.body : null;
        // Game over starts a new campaign record at once: a dead player's bar stays empty.
        var health = IsAlive(player) && player.isDead ? 0f : MathF.Max(DO.Campaign.playerHealth, 0f);
        var armor = IsAlive(suit) ? suit.armor : 0f;
        var baseArmor = IsAlive(suit) ? suit.baseArmor : 0f;
        var held = IsAlive(player) && !player.isDead ? player.zombieContactCount : 0;
        WatchArmor(armor, baseArmor);
        var now = ((int)MathF.Ceiling(health), (int)MathF.Ceiling(armor), held);
        if (now == shown) return;
        shown = now;
        Fill(healthFill, health / FullHealth);
        Fill(armorFill, baseArmor > 0f ? armor / baseArmor : 0f);
        healthText?.Text = TermText.Number(now.Item1);
        armorText?.Text = baseArmor > 0f ? TermText.Number(now.Item2) : SmartwatchText.None;
        heldSign?.SetActive(held > 0);
        if (held > 0) heldText?.Text = TermText.Fill("HeldBy", ("{COUNT}", TermText.Number(held)));
    }

    /// <summary>The suit's armour reaching 0 is shown for a moment and heard once.</summary>
    private void WatchArmor(float armor, float baseArmor)
    {
        if (lastArmor > 0f && armor <= 0f && baseArmor > 0f)
        {
            armorBrokenUntil = Time.Current + ArmorBrokenShown;
            if (armorBreakAudio is not null) audioSource?.PlayOneShot(armorBreakAudio);
        }
        lastArmor = armor;
        var showBroken = Time.Current < armorBrokenUntil;
        if (IsAlive(armorBrokenSign) && armorBrokenSign.ActiveSelf != showBroken) armorBrokenSign.SetActive(showBroken);
    }

    private static void Fill(RectTransform? fill, float fraction)
    {
        if (fill is not null) fill.AnchorMax = new Vector2(Math.Clamp(fraction, 0f, 1f), 1f);
    }

    /// <summary>Whether the broken-armour warning is up now.</summary>
    public bool ArmorBrokenShowing => IsAlive(armorBrokenSign) && armorBrokenSign.ActiveSelf;
}
