namespace Deadrows;

/// <summary>The watch on the player's wrist, shown over the day: health, armour and the ammunition of the gun in hand.</summary>
public sealed class Smartwatch : Behaviour
{
    public Label? healthText;
    public Label? armorText;
    public Label? capacityText;

    // What the texts show now: they are written again only when a number changes.
    private (float Health, float Armor, float BaseArmor, int Ammo, int Capacity, bool Gun) shown = (float.NaN, 0f, 0f, 0, 0, false);

    protected override void OnEnable() => Refresh();

    protected override void FixedUpdate() => Refresh();

    /// <summary>Writes the three readings from the campaign record, the worn suit and the gun in hand.</summary>
    public void Refresh()
    {
        var player = Player.Instance;
        var suit = player?.body;
        var gun = player?.weapon;
        var now = (DO.Campaign.playerHealth, suit?.armor ?? 0f, suit?.baseArmor ?? 0f, gun?.ammo ?? 0, gun?.capacity ?? 0, gun is not null);
        if (now == shown) return;
        shown = now;
        healthText?.Text = SmartwatchText.Health(now.playerHealth);
        armorText?.Text = suit is null ? SmartwatchText.None : SmartwatchText.Armor(suit.armor, suit.baseArmor);
        capacityText?.Text = SmartwatchText.Ammunition(gun);
    }

    /// <summary>A tap on the watch puts it away.</summary>
    public void Hide() => GameObject.SetActive(false);
}
