using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Tools;

/// <summary>What the tools' tests do on a day: press the item bar's buttons, confirm, read the bar and the stage.</summary>
internal static class ToolBench
{
    public const string TestGun = "TestCarbine";
    public const string PhonePath = "Tools/CellPhoneThrown";

    /// <summary>A turret-usable gun the day's inventory can hold, besides the real kinds kept off the street.</summary>
    public static void WithTestGun(GameRuntime runtime)
    {
        DayFixture.WithoutRealKinds(runtime);
        runtime.Resources.Register(ItemCatalogue.Folder + TestGun, () =>
        {
            var root = new GameObject(TestGun);
            var gun = root.AddComponent<Weapon>();
            gun.Enabled = false;
            gun.damage = 33f;
            gun.rpm = 600f;
            gun.capacity = 30;
            var item = root.AddComponent<Item>();
            item.type = ItemType.Weapon;
            item.turretUsable = true;
            item.title = "Test carbine";
            return root;
        });
    }

    /// <summary>The test gun, and the stand-in walker to aim at.</summary>
    public static void WithTestGunAndWalker(GameRuntime runtime)
    {
        WithTestGun(runtime);
        runtime.Resources.Register(TestWalker.Path, TestWalker.Build);
    }

    /// <summary>A campaign day 2 on which the start inventory holds these tools too; the real zombie kinds stay away.</summary>
    public static DayFixture Day(params string[] owned) => new(campaign =>
    {
        campaign.day = 2;
        campaign.availableItems.AddRange(owned);
    }, register: WithTestGunAndWalker);

    /// <summary>A campaign day 2 on which spike barriers already stand on the stage as many as allowed, so one more is refused anywhere.</summary>
    public static DayFixture DayWithSpikesAtLimit() => new(campaign =>
    {
        var spikes = Content.Tools.ToolTable.SpikeBarrier;
        campaign.day = 2;
        campaign.availableItems.Add(spikes.Name);
        campaign.stageItems.AddRange(Enumerable.Range(0, spikes.Limit).Select(i => new StageItem(spikes.Name, new Vector2(-20f - 2f * i, -1f))));
    }, register: DayFixture.WithoutRealKinds);

    /// <summary>A tool chosen and placed where the player stands; the player then walks on, so the next one stands clear.</summary>
    public static Tool Stand(DayFixture day, string name)
    {
        Choose(day, name);
        Confirm(day);
        var tool = Standing(name).Last().GetComponent<Tool>()!;
        Step(day, 3f);
        return tool;
    }

    public static ItemBar Bar(DayFixture day) => day.Game.itemBar!;

    public static Button? Button(DayFixture day, string name)
    {
        var list = day.Game.itemListView!;
        for (var i = 0; i < list.ChildCount; i++)
        {
            var child = list.GetChild(i);
            if (child.Name == name && !child.GameObject.IsDestroyed) return child.GameObject.GetComponent<Button>();
        }
        return null;
    }

    public static string CountOf(DayFixture day, string name) =>
        Button(day, name)!.Transform.Find(ItemButtons.CountName)!.GameObject.GetComponent<Label>()!.Text;

    public static Tool Choose(DayFixture day, string name)
    {
        Button(day, name)!.OnClick.Invoke();
        day.Runner.RunFrames(2);
        return day.Player.placingTool ?? throw new InvalidOperationException($"Pressing {name} carries no tool.");
    }

    /// <summary>Confirms and lets the placing or throwing pose run to its end, however long the rig's pose takes.</summary>
    public static void Confirm(DayFixture day)
    {
        day.Game.ConfirmPlaceTools();
        day.Runner.RunUntil(() => !day.Player.isPlacingItem, 5f);
        day.Runner.RunFrames(2);
    }

    /// <summary>A turret is chosen, its gun list answered with the test gun, and it is confirmed.</summary>
    public static void PlaceTurret(DayFixture day)
    {
        Choose(day, ToolNames.Turret);
        var list = EngineObject.FindObjectsOfType<TurretGunList>().Single(l => !l.IsDestroyed);
        list.itemListView!.GetChild(0).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        day.Runner.RunFrames(2);
        Confirm(day);
    }

    /// <summary>Walks the player right by a distance, so the next tool stands clear of the last.</summary>
    public static void Step(DayFixture day, float dx)
    {
        day.Player.Transform.Position += new Vector2(dx, 0f);
        day.Runner.RunFrames(3);
    }

    public static List<GameObject> Standing(string name) =>
        EngineObject.FindObjectsOfType<Tool>().Where(t => !t.IsDestroyed && t.placed && t.Name == name + ToolNames.CloneSuffix).Select(t => t.GameObject).ToList();
}
