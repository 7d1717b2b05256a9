namespace Deadrows;

/// <summary>How the day's zombies come in: the pool of kinds to draw from, and one zombie at a time right of the player on a random strip.</summary>
public sealed class ZombieArrivals(CampaignGame game)
{
    /// <summary>Seconds after a wave's start during which new zombies are spread further right.</summary>
    private const float WaveSpreadSeconds = 2f;

    /// <summary>
    /// Fills the pool: in the sandbox afresh from the record's mix, each kind as many times as its weight;
    /// in the campaign every kind under "Zombies/", as many times as its curve gives for the day.
    /// </summary>
    public void FillSeed()
    {
        if (game.isPlayground)
        {
            ZombieMix.FillPool(game.zombieSeed, ZombieMix.Read(DO.Playground.zombiesWeight));
            return;
        }
        foreach (var template in Resources.LoadAll("Zombies/"))
        {
            if (template.GetComponent<Zombie>() is not { } kind) continue;
            var weight = DayRules.PoolWeight(kind.deployPriority.Evaluate(game.day));
            for (var i = 0; i < weight; i++) game.zombieSeed.Add(template);
        }
    }

    /// <summary>Brings one zombie in, right of the player on a random strip; held back while the street is full.</summary>
    public void AddOne()
    {
        var (seed, zombies, player) = (game.zombieSeed, game.zombies, game.player);
        if (seed.Count == 0 || player is null) return;
        if (!game.isPlayground && zombies.Count >= game.maxZombieInMap) return;
        var strip = GameRandom.Range(0, GroundStrips.Count) + 1;
        var x = player.Transform.Position.X;
        var distance = game.zombieDeployDistance;
        if (game.isPlayground) x += GameRandom.Range(distance, distance + DO.Playground.zombieDistance);
        else
        {
            x += distance;
            if (Time.Current - game.waveStartTime < WaveSpreadSeconds) x += GameRandom.Range(0, 2 * zombies.Count);
        }
        Place(seed[GameRandom.Range(0, seed.Count)], x, strip);
        game.zombieCount += 1;
    }

    /// <summary>A copy of a zombie template at x on a strip, facing the day's player, on the strip's layers.</summary>
    public GameObject Place(GameObject template, float x, int strip)
    {
        var groundY = game.ground?.Position.Y ?? 0f;
        var copy = EngineObject.Instantiate(template, new Vector2(x, groundY + GroundStrips.LocalY(strip)), 0f);
        // The body moves its parts into the row; the root keeps the layer of a zombie that can move.
        if (copy.GetComponent<Zombie>() is { } zombie)
        {
            zombie.player = game.player;
            zombie.body?.SetColliderLayer(GroundStrips.GroundLayer(strip));
            var row = copy.GetComponent<ZombieRow>() ?? copy.AddComponent<ZombieRow>();
            (row.body, row.groundY, row.strip) = (zombie.body, groundY, strip);
        }
        return copy;
    }
}
