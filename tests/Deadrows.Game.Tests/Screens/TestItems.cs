using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>Small catalogue items for the screens' tests, registered after the game's own.</summary>
internal static class TestItems
{
    public const string Pistol = "TestPistol";
    public const string Rifle = "TestRifle";
    public const string Cannon = "TestCannon";
    public const string Bat = "TestBat";
    public const string Vest = "TestVest";
    public const string Dog = "TestDog";
    public const string Tiger = "TestTiger";
    public const string Wall = "TestWall";

    /// <summary>A gun for $500 from day 1, a rifle for $2,000 (20 gold), a cannon nobody can pay on day 1, and one of each other kind.</summary>
    public static void Register(GameRuntime runtime)
    {
        Add(runtime, Pistol, ItemType.Weapon, cost: 500);
        Add(runtime, Rifle, ItemType.Weapon, cost: 2000);
        Add(runtime, Cannon, ItemType.Weapon, cost: 9000);
        Add(runtime, Bat, ItemType.MeleeWeapon, cost: 300);
        Add(runtime, Vest, ItemType.Suit, cost: 800);
        Add(runtime, Dog, ItemType.Pet, cost: 1500);
        Add(runtime, Tiger, ItemType.Pet, cost: 4000);
        Add(runtime, Wall, ItemType.Tool, cost: 200, configure: item => item.limit = 2);
    }

    /// <summary>A real gun (the revolver's whole build: grips, magazine, sounds) under a name and price of its own.</summary>
    public static void AddRevolverCopy(GameRuntime runtime, string name, int cost) =>
        runtime.Resources.Register(ItemCatalogue.Folder + name, () =>
        {
            var revolver = Deadrows.Content.Weapons.M686Template.Build();
            revolver.Name = name;
            var item = revolver.GetComponent<Item>()!;
            (item.title, item.cost, item.buyableAfterDay) = (name, cost, 1);
            return revolver;
        });

    public static void Add(GameRuntime runtime, string name, ItemType type, int cost, int buyableAfterDay = 1, Action<Item>? configure = null) =>
        runtime.Resources.Register(ItemCatalogue.Folder + name, () =>
        {
            var go = new GameObject(name);
            var item = go.AddComponent<Item>();
            item.title = name;
            item.type = type;
            item.cost = cost;
            item.buyableAfterDay = buyableAfterDay;
            configure?.Invoke(item);
            return go;
        });
}
