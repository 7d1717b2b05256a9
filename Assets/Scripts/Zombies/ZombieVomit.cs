namespace Deadrows;

/// <summary>The vomit attack of the kinds that have one: now and then, close enough and facing the player, the zombie vomits at the player's chest.</summary>
internal static class ZombieVomit
{
    /// <summary>Beyond this distance a zombie does not vomit.</summary>
    private const float Reach = 8f;

    /// <summary>The shortest pause between attempts, in seconds.</summary>
    private const float ShortestPause = 10f;

    public static void Arm(Zombie zombie)
    {
        var body = zombie.body;
        if (body is null || !EngineObject.IsAlive(body.vomitPs)) return;
        if (zombie.vomitChance == 0f)
        {
            EngineObject.Destroy(body.vomitPs.GameObject);
            body.vomitPs = null;
            return;
        }
        if (body.vomitPs.GetComponent<Vomit>() is { } vomit) vomit.body = body;
        if (zombie.vomitChance > 0f && zombie.player is not null) Rearm(zombie);
    }

    public static void Attempt(Zombie zombie)
    {
        var body = zombie.body;
        if (!EngineObject.IsAlive(body) || body.isDead || !zombie.isStandable || zombie.Transform.LocalScale.X < 0f) return;
        if (zombie.playerDistance < Reach)
        {
            zombie.SetTrigger(ZombieAnimation.Vomit);
            if (EngineObject.IsAlive(body.vomitPs) && PlayerChest(zombie.player) is { } chest) body.vomitPs.SetTriggerCollider(0, chest);
        }
        Rearm(zombie);
    }

    private static void Rearm(Zombie zombie) => zombie.Invoke(nameof(Zombie.Vomit), GameRandom.Range(ShortestPause, 1f / zombie.vomitChance));

    /// <summary>The collider named "ChestRb" of the player's suit rig.</summary>
    private static Collider2D? PlayerChest(Player? player) =>
        EngineObject.IsAlive(player) && EngineObject.IsAlive(player.body)
            ? player.body.Transform.FindDeep(PartNames.Chest)?.GameObject.GetComponent<Collider2D>()
            : null;
}
