namespace Deadrows;

/// <summary>What the player throws for a thrown tool: it leaves its effect behind some time after it first touches something.</summary>
public class ThownObject : Behaviour
{
    public GameObject? gameObjectForContact;
    public float delay;
    public bool activated;
    public float thownForce = 300f;
    public float destroyTime;
    public float destoryAfter = 10f;
    public bool pickupable;
}
