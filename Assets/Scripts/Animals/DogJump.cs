namespace Deadrows;

/// <summary>How the dog's landing throws a zombie: it only knocks down, never hurts.</summary>
public static class DogJump
{
    /// <summary>Zombies above this base health only stagger.</summary>
    public const float HeavyHealth = 500f;

    public static (float Power, string Animation) Throw(Zombie target, Player? player, bool dogFacesRight)
    {
        if (target.isTouchPlayer && EngineObject.IsAlive(player))
            return (2000f, target.Transform.Position.X < player.Transform.Position.X ? "fallDownFront" : "fallDownBack");
        if (target.health > HeavyHealth) return (1000f, "knockback");
        if (target.isDog || (EngineObject.IsAlive(target.body) && target.body.Transform.FindDeep("DogBody") is not null)) return (1000f, "knockback");
        return dogFacesRight ? (1000f, "fallDownBack") : (-1000f, "fallDownFront");
    }
}
