namespace Deadrows;

/// <summary>
/// The sandbox at its heaviest, to measure the game by: the most zombies a wave, of every kind; the
/// survivor (who cannot die here) firing an automatic gun at the nearest one without end, a turret and
/// the air-support drone standing and firing beside him, and the street already holding as many blood
/// stains as it keeps. It writes its setup into the sandbox record (and the day reached into the
/// player's) of whatever data folder it runs in, so it is opened with a folder of its own.
/// </summary>
public sealed class SandboxAtMax : Behaviour
{
    public string gunName = "M4A1";
    public string turretGunName = "M4A1";
    public List<string> kinds = new();
    public GameObject? stain;
    public Vector2 turretAt = new(1.5f, GroundStrips.LocalY(3));
    public Vector2 droneAt = new(0.8f, GroundStrips.LocalY(6));

    /// <summary>Where the stains lie, from the survivor's start.</summary>
    public float stainsFrom = -6f;
    public float stainsTo = 14f;

    private bool stained;
    private Weapon? droneGun;

    protected override void Awake()
    {
        // Every kind is in the mix only once the campaign has reached the day it comes.
        DO.Player.reachedDay = Math.Max(DO.Player.reachedDay, ZombieMix.Kinds().Max(kind => kind.deployAfterDay));
        var record = DO.Playground;
        record.totalZombiePreWave = Config.playgroundMaxTotalZombie;
        record.zombiesWeight = kinds.Select(kind => kind + ",1").ToList();
        record.primaryWeapon = gunName;
        record.unlimitedAmmo = true;
        record.stageItems = [new StageItem(ToolNames.Turret, turretAt, turretGunName), new StageItem(ToolNames.AirSupport, droneAt)];
        DontDestroyOnLoad(GameObject);
    }

    protected override void Update()
    {
        DO.Campaign.playerHealth = float.MaxValue;
        if (DayState.Current.DayPlayer is not { } player) return;
        if (!stained) Stain(player.Transform.Position);
        // Found once: the search walks the whole street, which would weigh on the frames this scene measures.
        if (!IsAlive(droneGun)) droneGun = PetButtons.StandingDrone()?.GetComponent<Drone>()?.weapon;
        if (IsAlive(droneGun)) droneGun.ammo = droneGun.capacity;
    }

    private void Stain(Vector2 survivor)
    {
        stained = true;
        if (stain is null || Ground.groundColliders.Count == 0) return;
        for (var i = 0; i < SwapPool.quota; i++)
        {
            var strip = Ground.groundColliders[i % Ground.groundColliders.Count];
            if (!IsAlive(strip)) continue;
            var x = survivor.X + stainsFrom + (stainsTo - stainsFrom) * GameRandom.Value;
            SwapPool.Add(stain, new Vector2(x, strip.Transform.Position.Y + GameRandom.Range(-0.5f, -0.3f)));
        }
    }
}
