namespace Deadrows.Content.Suits;

/// <summary>Registers every suit's body rig under "Suits/" + its item name, in the table's order.</summary>
public sealed class SuitRegistrar : IContentRegistrar
{
    public void Register(GameRuntime runtime)
    {
        foreach (var numbers in SuitTable.All)
            runtime.Resources.Register(PlayerLoadout.SuitFolder + numbers.Name, () => SuitRig.Build(numbers, SuitLooks.Of(numbers.Name)));
    }
}
