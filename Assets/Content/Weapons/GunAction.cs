namespace Deadrows.Content.Weapons;

/// <summary>How a gun works, which decides its moving parts, its cases, its sounds and its muzzle.</summary>
public enum GunAction
{
    /// <summary>A cylinder: the cases stay in it until the reload empties it.</summary>
    Revolver,

    /// <summary>A box magazine and a case per shot (pistols, machine pistols, rifles, machine guns).</summary>
    Magazine,

    /// <summary>A pump worked by the front hand after each shot.</summary>
    Pump,

    /// <summary>A bolt worked after each shot.</summary>
    Bolt,

    /// <summary>Barrels broken open to reload, the cases coming out then.</summary>
    Break,

    /// <summary>An en-bloc clip that rings out after its last round.</summary>
    Clip,

    /// <summary>Spins its barrels up before it fires, and down after.</summary>
    Minigun,

    /// <summary>Breaks open for one 40 mm shell that flies and bursts.</summary>
    Launcher,

    /// <summary>A tube whose rocket leaves it.</summary>
    Rocket,

    /// <summary>A beam, masked where it stops.</summary>
    Laser,

    /// <summary>Flames thrown in a stream.</summary>
    Flame,
}
