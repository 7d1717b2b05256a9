/*
 * Ties each animal path to the method that builds its template, passing the methods themselves
 * rather than finished objects. Other code then asks Resources for a path.
 */
namespace Deadrows.Content.Animals;

/// <summary>Registers the animals' templates under "Animals/": the egg and what a chicken leaves first, since the chickens load them.</summary>
public sealed class AnimalRegistrar : IContentRegistrar
{
    /// <summary>
    /// ChickenTemplate and PetDogTemplate build their paths from this too, so a change here moves
    /// them along with the leftovers.
    /// </summary>
    public const string Folder = "Animals/";
    public const string GoldenEggPath = Folder + "GoldenEgg";
    public const string DroppingsPath = Folder + "Droppings";
    public const string FeathersPath = Folder + "Feathers";

    public void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        resources.Register(GoldenEggPath, AnimalLeftovers.GoldenEgg);
        resources.Register(DroppingsPath, AnimalLeftovers.Droppings);
        resources.Register(FeathersPath, AnimalLeftovers.Feathers);
        resources.Register(PetDogTemplate.Path, PetDogTemplate.Build);
        resources.Register(TigerTemplate.Path, TigerTemplate.Build);
        resources.Register(ChickenTemplate.PetPath, ChickenTemplate.BuildPet);
        resources.Register(ChickenTemplate.WildPath, ChickenTemplate.BuildWild);
    }
}
