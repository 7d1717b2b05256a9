using System.Diagnostics;
using System.Numerics;
using Deadrows;
using Deadrows.Content;
using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.GunBenchmarks;

/// <summary>
/// Whole headless frames of the day scene with the survivor holding a minigun and 50 zombies of mixed kinds
/// spread over the eight rows ahead and walking in (made too tough to fall, so the count stays): first with the trigger
/// released, then firing for ten seconds with its cases, tracers and flashes. Prints the median, 90th
/// percentile and worst frame of each, the bytes allocated per frame while firing, and what is in the street.
/// Usage: Deadrows.GunBenchmarks [zombies] [seconds] [no-blood]; "no-blood" takes the parts' per-hit
/// splashes away, to tell the gun's share of a frame from the blood its hits draw.
/// </summary>
public static class MinigunFrameBenchmark
{
    public static int Run(string[] args)
    {
        var count = args.Length > 0 && int.TryParse(args[0], out var z) ? z : 50;
        var seconds = args.Length > 1 && float.TryParse(args[1], out var s) ? s : 10f;
        var frames = (int)(seconds / Clock.FixedStep);
        var withoutBlood = args.Length > 2 && args[2] == "no-blood";
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(7));
        GameContent.RegisterAll(runtime);
        foreach (var kind in runtime.Resources.LoadAll(ZombieKinds.Folder))
            kind.GetComponent<Zombie>()!.deployPriority = AnimationCurve.Constant(0f);
        DO.Campaign.playerHealth = 1e9f;
        runtime.Scenes.LoadScene(DayScenes.Campaign);
        var loop = runtime.Loop;
        Run(loop, 5);
        var game = CampaignGame.Instance!;
        var player = game.player!;
        var gun = Give(player, "Minigun");
        var zombies = Place(game, player, count);
        if (withoutBlood)
            foreach (var part in zombies.SelectMany(zombie => zombie.GetComponentsInChildren<BodyPart>())) part.hitEffect = null;
        Run(loop, 60);

        Report($"{count} zombies, trigger released", Measure(loop, frames / 4, player, zombies));
        player.StartAttack();
        Run(loop, (int)(1f / Clock.FixedStep));
        using var watch = new CollectionWatch();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var fired = gun.capacity - gun.ammo;
        var firing = Measure(loop, frames, player, zombies);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        CollectionWatch.Settle();
        Report($"{count} zombies, minigun firing for {seconds:0} s{(withoutBlood ? ", no blood splashes" : "")}", firing);
        Console.WriteLine($"rounds fired {gun.capacity - gun.ammo - fired} in {seconds:0} s, {allocated / frames} bytes allocated per frame, " +
            $"{Count("Case(Clone)")} cases, {Count("Tracer(Clone)")} tracers and {Count("Muzzle(Clone)")} flashes in the street; while firing {watch.Describe()}");
        Console.WriteLine("held to: the trigger released as the baseline; the frame budget of 16.7 ms, at most 1 KB a frame and no collection pause over 4 ms");
        return 0;
    }

    private static Weapon Give(Player player, string itemName)
    {
        var copy = EngineObject.Instantiate(Resources.Load(ItemCatalogue.Folder + itemName)!, player.body!.primaryWeaponHolder!);
        SetLayer(copy.Transform, player.groundLayer);
        var gun = copy.GetComponent<Weapon>()!;
        gun.capacity = gun.ammo = 100000;
        var carried = player.weapon;
        player.primaryWeapon = gun;
        player.EquipPrimaryWeapon();
        if (carried is not null) EngineObject.Destroy(carried.GameObject);
        return gun;
    }

    private static List<Zombie> Place(CampaignGame game, Player player, int count)
    {
        var zombies = new List<Zombie>();
        for (var i = 0; i < count; i++)
        {
            var kind = ZombieKinds.All[i % ZombieKinds.All.Length];
            var strip = 1 + i % GroundStrips.Count;
            var copy = game.PlaceZombie(Resources.Load(kind.Path)!, player.Transform.Position.X + 3f + 9f * i / count, strip);
            zombies.Add(copy.GetComponent<Zombie>()!);
        }
        return zombies;
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++) SetLayer(transform.GetChild(i), layer);
    }

    private static void Run(GameLoop loop, int frames)
    {
        for (var i = 0; i < frames; i++) loop.Tick(Clock.FixedStep);
    }

    /// <summary>Frame times; between frames the pointer follows the first zombie still standing, as a player's would, and health is topped up.</summary>
    private static double[] Measure(GameLoop loop, int frames, Player player, List<Zombie> zombies)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            foreach (var zombie in zombies)
            {
                if (!EngineObject.IsAlive(zombie) || zombie.body is not { isDead: false } body) continue;
                body.health = 1e6f;
                if (i % 10 == 0 && EngineObject.IsAlive(body.chest) && Camera.Main is { } camera)
                    player.UpdatePointerPos(camera.WorldToScreen(body.chest.Transform.Position));
                break;
            }
            clock.Restart();
            loop.Tick(Clock.FixedStep);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    private static int Count(string name) => EngineObject.FindObjectsOfType<Transform>().Count(t => t.Name == name);

    private static void Report(string what, double[] times) =>
        Console.WriteLine($"{what}: ms per frame (one fixed step) median {times[times.Length / 2]:F2}, p90 {times[times.Length * 9 / 10]:F2}, max {times[^1]:F2}");
}
