namespace Deadrows;

/// <summary>The sandbox settings (record "Playground"). Fields are stored in this order.</summary>
public class PlaygroundModel
{
    public float playerSpeed = 2;
    public float playerStrength = 2;
    public int playerKickTotal = 1;
    public bool unlimitedAmmo;
    public List<StageItem> stageItems = [];
    public string? primaryWeapon = "MAC11";
    public string? secondaryWeapon = "Rifle2";
    public string? meleeWeapon = "Axe";
    public string? suit = "MercenarySuit";
    public int totalZombiePreWave = 3;
    public int zombieDistance = 3;
    public int waveInterval = 3;

    /// <summary>The zombie mix: "kind,weight" entries such as "ZombieWalking,1".</summary>
    public List<string> zombiesWeight = ["ZombieWalking,1"];
}
