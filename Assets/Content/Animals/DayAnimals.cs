namespace Deadrows.Content.Animals;

/// <summary>The animals a campaign day holds of its own: a wild chicken that waits hidden until a wave may bring it.</summary>
public static class DayAnimals
{
    public static void Build(bool sandbox)
    {
        if (sandbox || Resources.Load(ChickenTemplate.WildPath) is not { } wild) return;
        EngineObject.Instantiate(wild, new Vector2(0f, -10f), 0f);
    }
}
