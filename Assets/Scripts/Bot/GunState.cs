namespace Deadrows;

/// <summary>The gun in hand as the bot sees it; no gun is capacity 0.</summary>
public readonly record struct GunState(int Ammo, int Capacity, bool Reloading)
{
    public static readonly GunState None = new(0, 0, false);

    public bool InHand => Capacity > 0;
}
