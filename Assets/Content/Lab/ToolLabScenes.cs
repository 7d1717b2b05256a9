namespace Deadrows.Content.Tools;

/// <summary>
/// The tool labs (development scenes, never reached from the menus): "ToolLab" + a case opens a campaign
/// day set up to show the item bar, a carried preview that may stand and one that may not, the turret, the drone, the trap, the peel, the thrown phone or a full item bar's second page.
/// </summary>
public static class ToolLabScenes
{
    public const string Prefix = "ToolLab";

    /// <summary>Where the survivor stands when the day opens, and where a carried tool is held from there.</summary>
    private static readonly Vector2 Carried = ItemBarView.CarryOffset + new Vector2(0f, GroundStrips.LocalY(5));

    public static void Register(GameRuntime runtime)
    {
        Case(runtime, ToolLab.Bar, ["Roadblock", "SpikeBarrier", "SpikeBarrier", "GroundSaw", "AnimalTrap", "Turret", "AirSupport", "Grenade", "Grenade", "Banana", "CellPhone"], []);
        Case(runtime, ToolLab.Carry, [], []);
        Case(runtime, ToolLab.Refused, [], [new StageItem("Roadblock", Carried)]);
        Case(runtime, ToolLab.Turret, [], [new StageItem(ToolNames.Turret, Carried + new Vector2(0.8f, 0f), "M686")]);
        Case(runtime, ToolLab.Drone, [ToolNames.AirSupport], [new StageItem(ToolNames.AirSupport, Carried)]);
        Case(runtime, ToolLab.Trap, [], Rows("AnimalTrap", 3f));
        Case(runtime, ToolLab.Peel, [ToolNames.Banana, ToolNames.Banana], []);
        Case(runtime, ToolLab.Phone, [ToolNames.CellPhone], []);
        Case(runtime, ToolLab.Pages, ["AirSupport", "AnimalTrap", "Banana", ToolNames.CellPhone, "CheckPoint", "ClaymoreMine", "FireBottle", "Flashbang",
            "Grenade", "GroundSaw", ToolNames.Milk, ToolNames.Smartwatch, "SpikeBarrier", ToolNames.Turret, "Dog"], []);
    }

    /// <summary>A tool standing on a high, a middle and a low row at one x.</summary>
    private static StageItem[] Rows(string name, float x) =>
        new[] { 2, 5, 8 }.Select(strip => new StageItem(name, new Vector2(x, GroundStrips.LocalY(strip)))).ToArray();

    private static void Case(GameRuntime runtime, string labCase, IEnumerable<string> owned, StageItem[] stage)
    {
        var ownedList = owned.ToList();
        runtime.Scenes.Register(Prefix + labCase, () =>
        {
            var lab = new GameObject(Prefix).AddComponent<ToolLab>();
            lab.labCase = labCase;
            lab.owned.AddRange(ownedList);
            lab.stage.AddRange(stage);
        });
    }
}
