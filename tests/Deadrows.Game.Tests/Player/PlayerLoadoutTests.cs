/*
 * Builds days from records with chosen weapons and suits and checks what the player wears, holds
 * and can do once the day has begun. Names that cannot be resolved are part of the contract: they
 * leave a slot empty or fall back to the survivor's suit, and the day still starts. The later
 * tests cover how suit numbers add to the record's, how weight acts when weapons are swapped, and
 * which record the sandbox reads.
 */
using Deadrows.Content.Suits;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The record's loadout at the start of a day: the suit's rig and stats, the weapons on their holders, the first of them in hand.</summary>
public sealed class PlayerLoadoutTests
{
    /// <summary>
    /// The order of choice is primary, secondary, melee. In the second row the unknown gun is
    /// passed over for the pistol; in the last, a knife's name in the primary slot counts as no
    /// gun, so the hand stays empty.
    /// </summary>
    [Theory]
    [InlineData("M686", "TestPistol", "TestKnife", "M686")]
    [InlineData("NoSuchGun", "TestPistol", "TestKnife", "TestPistol")]
    [InlineData(null, "", "TestKnife", "TestKnife")]
    [InlineData("NoSuchGun", "NoSuchRifle", "NoSuchKnife", null)]
    [InlineData("TestKnife", null, null, null)]
    public void A_name_the_catalogue_lacks_leaves_its_slot_empty_and_the_first_weapon_there_is_comes_to_hand(
        string? primary, string? secondary, string? melee, string? inHand)
    {
        using var day = PlayerLoadoutFixture.Day(primary, secondary, melee);
        var player = day.Player;

        var held = (Behaviour?)player.weapon ?? player.meleeWeapon;

        Assert.Equal(inHand, held?.Name);
        Assert.Equal(primary == "M686", player.primaryWeapon is not null);
        Assert.Equal(secondary == PlayerLoadoutFixture.Pistol, player.secondaryWeapon is not null);
        // The melee weapon is the field only while in hand; otherwise it hangs on its holder.
        Assert.Equal(melee == PlayerLoadoutFixture.Knife, player.meleeWeapon is not null || player.body!.meleeWeaponHolder!.ChildCount == 1);
    }

    [Fact]
    public void A_suit_that_is_not_built_leaves_the_player_in_the_survivor_s_clothes()
    {
        using var day = PlayerLoadoutFixture.Day("M686", null, null, suit: "NoSuchSuit");

        Assert.Equal("SurvivorSuit(Clone)", day.Player.body!.Transform.Parent!.Name);
        // The fallback rig must be complete enough to take the gun on its own pivot.
        Assert.Same(day.Player.body.gunPivot, day.Player.weapon!.Transform.Parent);
    }

    [Theory]
    [InlineData("SurvivorSuit")]
    [InlineData("HitmanSuit")]
    [InlineData("HazmatSuit")]
    [InlineData("MercenarySuit")]
    [InlineData("CombatSuit")]
    public void Each_suit_adds_its_numbers_to_the_record_s_and_keeps_its_kick_bonus(string suit)
    {
        // No weapons, because the weight of one in hand would come off the speed compared below.
        using var day = PlayerLoadoutFixture.Day(null, null, null, suit, campaign =>
        {
            campaign.playerSpeed = 3f;
            campaign.playerStrength = 2.5f;
            campaign.playerKickTotal = 2;
        });
        var numbers = SuitTable.Of(suit);
        var body = day.Player.body!;

        Assert.Equal(suit + "(Clone)", body.Transform.Parent!.Name);
        // Armour appears twice because the current and the full value must both start at the
        // suit's number.
        Assert.Equal((numbers.Armor, numbers.Armor, numbers.VomitResistance, numbers.BacklashDamage), (body.armor, body.baseArmor, body.vomitResistance, body.backlashDamage));
        Assert.Equal(3f + numbers.Speed, day.Player.speed, 0.0001f);
        Assert.Equal(2.5f + numbers.Strength, day.Player.strength, 0.0001f);
        Assert.Equal(2 + numbers.Kick, day.Player.kickTotal);
        Assert.NotNull(body.Transform.FindDeep(PlayerBody.ChestName)?.GameObject.GetComponent<Collider2D>());
    }

    [Fact]
    public void Switching_from_a_heavy_gun_to_a_weightless_weapon_keeps_the_heavy_gun_s_speed()
    {
        using var day = PlayerLoadoutFixture.Day("M686", null, "TestKnife", campaign: campaign => campaign.playerSpeed = 2f);
        // The weights change after the gun was taken in hand, so the two swaps below put it away
        // and take it again with the new weight. The record's 2 less 20 / 10 is 0, which the floor
        // lifts to 1.
        day.Player.primaryWeapon!.GetComponent<Item>()!.weight = 20f;
        day.Player.body!.meleeWeaponHolder!.GetChild(0).GetComponent<Item>()!.weight = 0f;
        day.Player.SwapMeleeWeapon();
        day.Player.SwapWeapon();
        Assert.Equal(1f, day.Player.speed, 0.0001f);

        day.Player.SwapMeleeWeapon();

        Assert.NotNull(day.Player.meleeWeapon);
        // A weight of zero leaves the speed as the last gun set it, so it stays at 1 instead of
        // going back up.
        Assert.Equal(1f, day.Player.speed, 0.0001f);
    }

    [Fact]
    public void The_sandbox_dresses_in_its_own_record()
    {
        // The campaign record handed in is ignored; the playground scene dresses the player from
        // DO.Playground.
        using var day = new DayFixture(_ =>
        {
            DO.Playground.suit = "HazmatSuit";
            DO.Playground.primaryWeapon = "M686";
        }, scene: DayScenes.Playground);

        Assert.Equal("HazmatSuit(Clone)", day.Player.body!.Transform.Parent!.Name);
        Assert.Equal("M686", day.Player.weapon!.Name);
    }
}
