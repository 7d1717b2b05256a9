namespace Deadrows;

/// <summary>
/// The gun in hand as the bot sees it: rounds, capacity, a reload under way, whether it fires on while
/// the trigger is held, and whether the trigger is pulled now (a gun that is not automatic lets go of it
/// after each shot). No gun is capacity 0.
/// </summary>
public readonly record struct GunState(int Ammo, int Capacity, bool Reloading, bool Automatic = false, bool TriggerPulled = false)
{
    public static readonly GunState None = new(0, 0, false);

    public bool InHand => Capacity > 0;
}
