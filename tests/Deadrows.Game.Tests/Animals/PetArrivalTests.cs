/*
 * Starts a day with each pet in turn and counts its copies in the scene and its buttons in the
 * item list.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Animals;

public sealed class PetArrivalTests
{
    [Theory]
    [InlineData("Dog", 1)]
    [InlineData("Tiger", 1)]
    [InlineData("Chicken", 0)]
    public void The_chosen_pet_comes_in_once_and_only_a_pet_that_takes_orders_gets_a_button(string pet, int buttons)
    {
        using var day = PetDays.With(pet, DayFixture.WithoutRealKinds);
        day.Runner.RunFrames(2);

        // Counting only transforms without a parent keeps a pet's own child parts out of the
        // result.
        var arrived = EngineObject.FindObjectsOfType<Transform>().Count(t => t.Parent is null && t.Name == pet + "(Clone)");
        Assert.Equal(1, arrived);
        Assert.Equal(buttons, day.Game.itemListView!.Children.Count(child => child.Name == pet));
    }
}
