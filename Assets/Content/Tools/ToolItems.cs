/*
 * Pairs each tool's numbers from ToolTable with a picture and its English texts to form catalogue
 * entries. ToolParts.Entry stores a factory rather than an object, so the item is built, and its
 * scene template loaded, only when that factory is called. The Name in the numbers ties it
 * together: it names the entry and the item, and "Tools/" plus that name finds the template.
 */
using Deadrows.Content.Items;

namespace Deadrows.Content.Tools;

/// <summary>The catalogue's tools, in load order; titles and descriptions are the fallbacks of their terms.</summary>
public static class ToolItems
{
    /// <summary>
    /// Array order is the load order, while the place on the item bar comes from InGamePriority.
    /// Figures in the descriptions are plain text: "three zombies" does not follow
    /// ToolTable.PeelTrips, nor "half their speed" ToolTable.SpikeSpeed, so change text and number
    /// together.
    /// </summary>
    public static readonly CatalogueEntry[] Entries =
    [
        ToolParts.Entry(ToolTable.Roadblock, BarrierArt.Roadblock, "Roadblock", "A striped barrier that holds the zombies back until they chew through it."),
        ToolParts.Entry(ToolTable.ClaymoreMine, BarrierArt.Claymore, "Claymore mine", "Goes off under the first zombie that walks onto it."),
        ToolParts.Entry(ToolTable.SpikeBarrier, BarrierArt.SpikeBarrier, "Spike barrier", "Zombies wade through the spikes at half their speed."),
        ToolParts.Entry(ToolTable.GroundSaw, BarrierArt.SawBlade, "Ground saw", "A spinning blade that cuts whatever walks over it."),
        ToolParts.Entry(ToolTable.AnimalTrap, BarrierArt.TrapOpen, "Animal trap", "Snaps shut on a zombie's legs and holds it; it opens again every wave."),
        ToolParts.Entry(ToolTable.Banana, DeviceArt.Banana, "Banana", "Eat it (+25 health) and throw the peel: three zombies will slip on it."),
        ToolParts.Entry(ToolTable.Turret, DeviceArt.TurretSwivel, "Turret", "Mount one of your guns on it and it fires at the zombies by itself. It overheats."),
        ToolParts.Entry(ToolTable.AirSupport, DeviceArt.Drone, "Air support", "A drone that flies with you and shoots; it leaves to reload and comes back."),
        ToolParts.Entry(ToolTable.Milk, DeviceArt.MilkBottle, "Milk", "A tiger's favourite. Zombie dogs come for it too."),
        ToolParts.Entry(ToolTable.CheckPoint, BarrierArt.CheckPoint, "Checkpoint", "Plant the flag: the next day starts here."),
        ToolParts.Entry(ToolTable.Smartwatch, DeviceArt.Smartwatch, "Smartwatch", "Shows what the street holds for you."),
        ToolParts.Entry(ToolTable.CellPhone, DeviceArt.CellPhone, "Cell phone", "Throw it: where it lands every zombie falls down, and it rings a while. Walk over it to pick it up."),
        ToolParts.Entry(ToolTable.Grenade, DeviceArt.Grenade, "Grenade", "Bounces, then blows up a moment later."),
        ToolParts.Entry(ToolTable.Flashbang, DeviceArt.Flashbang, "Flashbang", "A blinding bang that stuns the zombies around it."),
        ToolParts.Entry(ToolTable.FireBottle, DeviceArt.FireBottle, "Fire bottle", "Breaks where it lands and sets the road on fire."),
    ];
}
