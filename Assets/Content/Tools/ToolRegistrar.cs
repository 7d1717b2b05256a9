/*
 * Fills the runtime's resource store with pairs of a path and a builder, so a tool's template is
 * filed under the name ToolTable gives it. Register is the way in; Scene files one builder under
 * the folder plus the tool's name, and Thrown goes through Scene for the carried form, then files
 * the thrown form beside it.
 */
namespace Deadrows.Content.Tools;

/// <summary>The tools' scene templates under "Tools/" (the catalogue's items bring them), the turret's gun list and the item bar's button.</summary>
public sealed class ToolRegistrar : IContentRegistrar
{
    public void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        resources.Register(ItemBarView.ButtonPath, ItemBarView.Button);
        resources.Register(TurretTemplate.GunListPath, TurretGunListTemplate.Build);
        Scene(resources, ToolTable.Roadblock, StandingTools.Roadblock);
        Scene(resources, ToolTable.ClaymoreMine, StandingTools.ClaymoreMine);
        Scene(resources, ToolTable.SpikeBarrier, StandingTools.SpikeBarrier);
        Scene(resources, ToolTable.GroundSaw, TrapTools.GroundSaw);
        Scene(resources, ToolTable.AnimalTrap, TrapTools.AnimalTrap);
        Scene(resources, ToolTable.Turret, TurretTemplate.Build);
        Scene(resources, ToolTable.AirSupport, DroneTemplate.Build);
        Scene(resources, ToolTable.Milk, StandingTools.Milk);
        Scene(resources, ToolTable.CheckPoint, StandingTools.CheckPoint);
        Thrown(resources, ToolTable.Banana, ThrowableTools.Banana, ThrowableTools.BananaThrown);
        Thrown(resources, ToolTable.CellPhone, ThrowableTools.CellPhone, ThrowableTools.CellPhoneThrown);
        // The crack has no row in ToolTable, so its path is joined here from its own name.
        resources.Register(ToolParts.Folder + ThrowableTools.PhoneCrackName, ThrowableTools.PhoneCrack);
        Thrown(resources, ToolTable.Grenade, ThrowableTools.Grenade, ThrowableTools.GrenadeThrown);
        Thrown(resources, ToolTable.Flashbang, ThrowableTools.Flashbang, ThrowableTools.FlashbangThrown);
        Thrown(resources, ToolTable.FireBottle, ThrowableTools.FireBottle, ThrowableTools.FireBottleThrown);
        ToolLabScenes.Register(runtime);
    }

    /// <summary>
    /// The path follows ToolNumbers.Name, so renaming a tool in ToolTable moves its template; the
    /// builder is handed over uncalled.
    /// </summary>
    private static void Scene(ResourceStore resources, ToolNumbers numbers, Func<GameObject> build) =>
        resources.Register(ToolParts.Folder + numbers.Name, build);

    /// <summary>
    /// Grenade, for example, gets two entries: the folder plus "Grenade", and that same path plus
    /// ThrownSuffix.
    /// </summary>
    private static void Thrown(ResourceStore resources, ToolNumbers numbers, Func<GameObject> carried, Func<GameObject> thrown)
    {
        Scene(resources, numbers, carried);
        resources.Register(ToolParts.Folder + numbers.Name + ThrowableTools.ThrownSuffix, thrown);
    }
}
