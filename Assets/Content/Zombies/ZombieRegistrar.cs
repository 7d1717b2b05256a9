namespace Deadrows.Content.Zombies;

/// <summary>Registers the bodies' effects and every zombie kind under "Zombies/", in the kinds table's order (the load order of the day's mix).</summary>
public sealed class ZombieRegistrar : IContentRegistrar
{
    /// <summary>How far forward a runner leans into its stride, in degrees.</summary>
    private const float RunnerLean = 16f;

    public void Register(GameRuntime runtime)
    {
        ZombieEffects.Register(runtime.Resources);
        foreach (var kind in ZombieKinds.All) runtime.Resources.Register(kind.Path, () => Build(kind));
    }

    private static GameObject Build(ZombieKind kind) => kind.Name switch
    {
        "ZombieDog" => DogTemplate.Build(kind, ZombieVoices.Dog),
        "Runner" => HumanZombieTemplate.Build(kind, ZombieOutfits.Runner, ZombieVoices.Runner, lean: RunnerLean),
        "Fatty" => HumanZombieTemplate.Build(kind, ZombieOutfits.Fatty, ZombieVoices.Fatty, HumanBuild.Fat),
        "Biker" => HumanZombieTemplate.Build(kind, ZombieOutfits.Biker, ZombieVoices.Biker, ZombieGear.RiderHelmet),
        "Riot" => HumanZombieTemplate.Build(kind, ZombieOutfits.Riot, ZombieVoices.Riot, ZombieGear.RiotShield),
        "Soldier" => HumanZombieTemplate.Build(kind, ZombieOutfits.Soldier, ZombieVoices.Soldier, ZombieGear.Soldier),
        "Brute" => HumanZombieTemplate.Build(kind, ZombieOutfits.Brute, ZombieVoices.Brute),
        "Burner" => HumanZombieTemplate.Build(kind, ZombieOutfits.Burner, ZombieVoices.Burner, ZombieGear.Smoulder),
        _ => HumanZombieTemplate.Build(kind, ZombieOutfits.Walker, ZombieVoices.Walker),
    };
}
