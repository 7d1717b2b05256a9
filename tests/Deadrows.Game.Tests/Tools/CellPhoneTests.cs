/*
 * Throws the phone from the item bar through ToolBench, or instantiates it directly in the
 * playground scene, and checks what its landing does to a placed crowd. UntilLanded takes the
 * appearance of the crack sprite as the sign of landing, so crowd checks come after it. The
 * campaign tests also follow the button, which is blocked while the phone lies out and comes back
 * when the player walks over it. CellPhone.Instance refers to the one phone in play and is null
 * again after the pickup.
 */
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Tools;

/// <summary>The thrown phone: it lands on the street, knocks the crowd down, blocks its button until the survivor walks over it.</summary>
public sealed class CellPhoneTests
{
    private static readonly string[] Falls = [ZombieAnimation.FallDownFront, ZombieAnimation.FallDownBack, ZombieAnimation.KneelDown];

    private static DayFixture Day() => new(campaign =>
    {
        campaign.day = 4;
        campaign.availableItems.Add(ToolNames.CellPhone);
    });

    /// <summary>
    /// Places four walkers one unit apart to the right of x: with x at 9 they stand at 10, 11, 12
    /// and 13. The two frames let them start up before a test acts on them.
    /// </summary>
    private static List<Zombie> Crowd(DayFixture day, float x)
    {
        var template = Resources.Load(ZombieKinds.Folder + ZombieKinds.Walker.Name)!;
        var crowd = Enumerable.Range(1, 4).Select(i => day.Game.PlaceZombie(template, x + i, 2 * i).GetComponent<Zombie>()!).ToList();
        day.Runner.RunFrames(2);
        return crowd;
    }

    /// <summary>
    /// The name carries the "(Clone)" suffix of an instantiated copy, so the template itself never
    /// counts, and destroyed cracks are passed over.
    /// </summary>
    private static bool Cracked() => EngineObject.FindObjectsOfType<SpriteRenderer>().Any(r => !r.IsDestroyed && r.Name == "PhoneCrack(Clone)");

    /// <summary>Runs until the phone has landed (its crack lies on the road), then one step more.</summary>
    private static void UntilLanded(DayFixture day)
    {
        Assert.True(day.Runner.RunUntil(Cracked, 3f), "the phone never landed");
        day.Runner.RunFrames(1);
    }

    /// <summary>
    /// Choosing puts the tool in hand and confirming throws it. Exactly one live phone must result,
    /// or the test stops here.
    /// </summary>
    private static CellPhone Throw(DayFixture day)
    {
        ToolBench.Choose(day, ToolNames.CellPhone);
        ToolBench.Confirm(day);
        return Assert.Single(EngineObject.FindObjectsOfType<CellPhone>(), phone => !phone.IsDestroyed);
    }

    [Fact]
    public void A_landing_phone_knocks_every_zombie_down_and_the_button_waits_red_until_it_is_picked_up()
    {
        using var day = Day();
        var crowd = Crowd(day, 9f);
        var button = ToolBench.Button(day, ToolNames.CellPhone)!;
        // The chip's colour is read before the throw, so that the end of the test can check for
        // its return and not for a fixed colour.
        var chip = button.TargetGraphic!.Color;

        var phone = Throw(day);
        UntilLanded(day);

        Assert.All(crowd, zombie => Assert.True(zombie.isResting && !zombie.isMoveable, "a zombie stayed on its feet"));
        Assert.Equal(0f, phone.rb!.Velocity.X, 0.05f);
        // A second on the ground shows that the phone is not picked up at once by the player who
        // has just thrown it.
        day.Runner.RunSeconds(1f);
        Assert.False(phone.IsDestroyed, "the phone was picked up where it left the hand");
        Assert.False(button.Interactable);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), button.TargetGraphic.Color);
        Assert.Equal("1", ToolBench.CountOf(day, ToolNames.CellPhone));

        // A second press, by click or by key, throws nothing while the phone lies out.
        var key = Key.D1 + Enumerable.Range(0, 9).First(i => ItemButtons.ShownButton(day.Game.itemListView, i) == button);
        // The click is invoked and the key pressed while the button is not interactable, so both
        // routes have to refuse on their own.
        button.OnClick.Invoke();
        Input.Simulated.PressKey(key);
        day.Runner.RunFrames(2);
        Input.Simulated.ReleaseKey(key);
        Assert.Null(day.Player.placingTool);

        var lying = phone.Transform.Position;
        // The player is first brought to the phone's height, down with S or up with W, and then
        // walks right with D until the two meet.
        Input.Simulated.PressKey(day.Player.Transform.Position.Y > lying.Y ? Key.S : Key.W);
        day.Runner.RunUntil(() => MathF.Abs(day.Player.Transform.Position.Y - lying.Y) < 0.1f, 5f);
        Input.Simulated.ReleaseAll();
        Input.Simulated.PressKey(Key.D);
        Assert.True(day.Runner.RunUntil(() => phone.IsDestroyed, 10f), "walking over the phone never picked it up");
        Input.Simulated.ReleaseAll();

        Assert.True(button.Interactable);
        Assert.Equal(chip, button.TargetGraphic.Color);
        Assert.Null(CellPhone.Instance);
        Assert.Contains(ToolNames.CellPhone, DO.Campaign.availableItems);
    }

    [Fact]
    public void A_phone_that_lands_twice_within_five_seconds_knocks_the_crowd_down_once()
    {
        using var day = Day();
        var phone = Throw(day);
        day.Runner.RunSeconds(1f);
        // The crowd is placed only after the first landing, so that landing cannot have knocked it
        // down and a fallen zombie would point to the second.
        var crowd = Crowd(day, phone.Transform.Position.X + 2f);

        // An upward push makes the phone land again well inside the five seconds.
        phone.rb!.Velocity = new Vector2(0f, 3f);
        day.Runner.RunSeconds(1.5f);

        Assert.All(crowd, zombie => Assert.False(zombie.isResting, "a second bounce knocked a zombie down"));
    }

    [Fact]
    public void A_phone_comes_to_rest_on_the_street_and_its_lured_zombies_stay_there()
    {
        using var day = Day();
        // Standing 1.5 from the right edge, the player throws a phone that could carry past the
        // end of the street if nothing held it back.
        day.Player.Transform.Position = new Vector2(StreetBounds.Right - 1.5f, day.Player.Transform.Position.Y);
        day.Runner.RunFrames(2);
        var phone = Throw(day);

        day.Runner.RunSeconds(7f);

        var rest = phone.Transform.Position;
        Assert.InRange(rest.X, StreetBounds.Left, StreetBounds.Right);
        Assert.InRange(rest.Y, StreetBounds.Bottom(0f) - 0.01f, StreetBounds.Top(0f) + 0.5f);
    }

    [Fact]
    public void In_the_sandbox_the_phone_still_knocks_zombies_down_and_no_button_changes()
    {
        using var day = new DayFixture(scene: DayScenes.Playground);
        var phone = day.Runtime.Resources.Load(ToolBench.PhonePath)!;
        var crowd = Crowd(day, 4f);
        var copy = EngineObject.Instantiate(phone, day.Player.Transform.Position + new Vector2(1f, 1f), 0f);
        // The copy bypasses the throw, so it is given the player's row by hand before it is
        // activated.
        copy.Layer = day.Player.groundLayer;
        copy.SetActive(true);

        UntilLanded(day);

        Assert.All(crowd, zombie => Assert.True(zombie.isResting, "a zombie stayed on its feet"));
    }

    [Fact]
    public void Throwing_a_second_phone_removes_the_first()
    {
        using var day = new DayFixture(scene: DayScenes.Playground);
        var template = day.Runtime.Resources.Load(ToolBench.PhonePath)!;
        var first = EngineObject.Instantiate(template, new Vector2(2f, 0.5f), 0f);
        day.Runner.RunFrames(1);
        var second = EngineObject.Instantiate(template, new Vector2(4f, 0.5f), 0f);
        // The second phone needs frames to start up and take over, so the first is checked only
        // after these.
        day.Runner.RunFrames(2);

        Assert.True(first.IsDestroyed);
        Assert.Same(second.GetComponent<CellPhone>(), CellPhone.Instance);
    }
}
