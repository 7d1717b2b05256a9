/*
 * Builds a DayFixture whose player wears and carries what the caller names. Day hands the fixture
 * two callbacks: one writes the names into the campaign record, the other, Register, puts the two
 * test weapons into the runtime's resources under the catalogue folder. A name in the record can
 * then lead to a weapon there, while a name registered nowhere stands for a missing one.
 */
using Deadrows.Content.Weapons;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>A day whose catalogue also holds a second revolver ("TestPistol") and a stand-in knife ("TestKnife"), with the record's loadout set before the player dresses.</summary>
public static class PlayerLoadoutFixture
{
    public const string Pistol = "TestPistol";
    public const string Knife = "TestKnife";

    public static DayFixture Day(string? primary, string? secondary, string? melee, string? suit = "SurvivorSuit", Action<CampaignModel>? campaign = null) =>
        new(record =>
        {
            record.primaryWeapon = primary;
            record.secondaryWeapon = secondary;
            record.meleeWeapon = melee;
            record.suit = suit;
            // Runs after the loadout is written, so a caller's callback can still change those
            // values.
            campaign?.Invoke(record);
        }, Register);

    private static void Register(GameRuntime runtime)
    {
        DayFixture.WithoutRealKinds(runtime);
        runtime.Resources.Register(ItemCatalogue.Folder + Pistol, () =>
        {
            // Built from the same template as the M686, so Name is what tells the two guns apart
            // in tests.
            var gun = M686Template.Build();
            gun.Name = Pistol;
            return gun;
        });
        runtime.Resources.Register(ItemCatalogue.Folder + Knife, BuildKnife);
    }

    /// <summary>A melee weapon of weight 0.5 with its two handles on a "Body".</summary>
    private static GameObject BuildKnife()
    {
        var root = new GameObject(Knife);
        var item = root.AddComponent<Item>();
        item.type = ItemType.MeleeWeapon;
        item.weight = 0.5f;
        var melee = root.AddComponent<MeleeWeapon>();
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        melee.rightHandHandle = Child("RightHandle", body.Transform, new Vector2(0f, 0f));
        melee.leftHandHandle = Child("LeftHandle", body.Transform, new Vector2(0.05f, 0f));
        return root;
    }

    private static Transform Child(string name, Transform parent, Vector2 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        // Set after parenting, so it is an offset from the parent.
        go.Transform.LocalPosition = position;
        return go.Transform;
    }
}
