using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Animals;

/// <summary>A campaign day with one pet chosen and owned.</summary>
internal static class PetDays
{
    public static DayFixture With(string pet, Action<GameRuntime>? register = null) => new(campaign =>
    {
        campaign.pet = pet;
        campaign.availableItems.Add(pet);
        // The pet does the killing: no mine on the street.
        campaign.stageItems.Clear();
    }, register);

    public static T The<T>() where T : class => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} came into the day.");
}
