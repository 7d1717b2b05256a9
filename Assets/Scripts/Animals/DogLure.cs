namespace Deadrows;

/// <summary>A lure for dogs draws the pet dog too: it idles around the lure instead of the player.</summary>
public static class DogLure
{
    public static ZombieAttractor? Find()
    {
        foreach (var lure in EngineObject.FindObjectsOfType<ZombieAttractor>())
            if (lure.forDog && lure.IsActiveAndEnabled) return lure;
        return null;
    }
}
