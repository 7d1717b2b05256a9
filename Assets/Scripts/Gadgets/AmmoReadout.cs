namespace Deadrows;

/// <summary>The rounds left in the gun in hand, shown beside it over the player; hidden with a melee weapon in hand, while placing, and once the player is down.</summary>
public sealed class AmmoReadout : Behaviour
{
    /// <summary>The box the figure sits in, shown only with a gun in hand.</summary>
    public GameObject? box;

    public Label? text;

    /// <summary>The readout's colour with rounds to spare, and once the magazine is nearly empty.</summary>
    public Color plenty = Color.White;
    public Color low = Color.Red;

    /// <summary>At or below this share of the magazine the rounds show as low.</summary>
    public float lowShare = 0.25f;

    private (int Ammo, int Capacity, bool Reloading) shown = (-1, -1, false);

    protected override void LateUpdate()
    {
        var player = Player.Instance;
        var gun = IsAlive(player) && !player.isDead && !player.isPlacingItem ? player.weapon : null;
        var visible = IsAlive(gun) && gun.capacity > 0;
        if (text is null || box is null) return;
        if (box.ActiveSelf != visible) box.SetActive(visible);
        if (!visible) return;
        var now = (gun!.ammo, gun.capacity, gun.onReload);
        if (now == shown) return;
        shown = now;
        text.Text = TermText.Number(now.ammo) + "/" + TermText.Number(now.capacity);
        text.Color = now.ammo <= now.capacity * lowShare ? low : plenty;
    }

    /// <summary>What the readout says now, empty while hidden.</summary>
    public string Shown => box is { ActiveSelf: true } && text is not null ? text.Text : string.Empty;
}
