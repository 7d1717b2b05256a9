/*
 * Reads the day screen's own labels, fills and signs after changing the player's state, to see
 * that they follow it. Health lives in the campaign, while armour and rounds live on the player's
 * body and weapon, so the tests change each at its source. The screen catches up during frames, so
 * the tests run a few before reading it.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>What the day screen tells the player about themselves without opening the watch: health, armour and the rounds left.</summary>
public sealed class VitalsHudTests
{
    /// <summary>
    /// A health of 37.5 is shown as 38 while the bar keeps the exact share. A suit without armour
    /// shows dashes, not 0. MercenarySuit at 60 fills 0.75, which makes its full armour 80. Losing
    /// 250 goes past what CombatSuit has, and figure and bar stop at 0.
    /// </summary>
    [Theory]
    [InlineData("SurvivorSuit", 100f, 0f, "100", "--", 1f, 0f)]
    [InlineData("SurvivorSuit", 37.5f, 0f, "38", "--", 0.375f, 0f)]
    [InlineData("MercenarySuit", 64f, 20f, "64", "60", 0.64f, 0.75f)]
    [InlineData("CombatSuit", 5f, 250f, "5", "0", 0.05f, 0f)]
    public void The_bars_beside_the_day_chip_show_health_and_armour_with_their_figures(string suit, float health, float armorLost, string healthFigure, string armorFigure, float healthShare, float armorShare)
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.suit = suit;
            campaign.availableItems.Add(suit);
            campaign.playerHealth = health;
        });
        var bar = EngineObject.FindObjectOfType<VitalsBar>()!;
        // Lowered directly and not by a bite, which would also bring in the day's multiplier.
        day.Player.body!.armor -= armorLost;

        day.Runner.RunFrames(2);

        Assert.Equal((healthFigure, armorFigure), (bar.healthText!.Text, bar.armorText!.Text));
        Assert.Equal(healthShare, bar.healthFill!.AnchorMax.X, 3);
        Assert.Equal(armorShare, bar.armorFill!.AnchorMax.X, 3);
        Assert.True(bar.healthText.GameObject.ActiveInHierarchy && bar.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Once_the_player_is_down_the_health_bar_is_empty_though_a_new_campaign_has_begun()
    {
        using var day = new DayFixture(campaign => campaign.day = 3);
        var bar = EngineObject.FindObjectOfType<VitalsBar>()!;
        DO.Campaign.playerHealth = 0f;
        day.Runner.RunFrames(3);

        Assert.True(day.Player.isDead);
        // The loss has already put a fresh campaign with 100 health in place, so a bar that
        // followed the campaign alone would fill up again for a dead player.
        Assert.Equal(100f, DO.Campaign.playerHealth);
        Assert.Equal(("0", 0f), (bar.healthText!.Text, bar.healthFill!.AnchorMax.X));
    }

    [Fact]
    public void Armour_breaking_is_shown_and_heard_once()
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.suit = "HitmanSuit";
            campaign.availableItems.Add("HitmanSuit");
        });
        var bar = EngineObject.FindObjectOfType<VitalsBar>()!;
        // This bite has to leave some armour and the next take the rest, so the test relies on
        // HitmanSuit having more than 10 armour and at most 25.
        day.Player.Hurt(10f);
        day.Runner.RunFrames(2);
        Assert.False(bar.ArmorBrokenShowing);

        day.Player.Hurt(15f);
        day.Runner.RunFrames(2);

        Assert.True(bar.ArmorBrokenShowing);
        Assert.True(bar.audioSource!.IsPlaying, "the armour's breaking is heard");
        // Waits a little past the time the sign is shown. Armour is still gone then, so the sign
        // marks the moment of breaking and not the lasting state.
        day.Runner.RunSeconds(VitalsBar.ArmorBrokenShown + 0.2f);
        Assert.False(bar.ArmorBrokenShowing);
    }

    [Fact]
    public void The_rounds_left_show_beside_the_gun_count_down_as_it_fires_and_hide_with_the_melee_weapon()
    {
        using var day = new DayFixture();
        var readout = EngineObject.FindObjectOfType<AmmoReadout>()!;
        var gun = day.Player.weapon!;
        day.Runner.RunFrames(2);
        Assert.Equal($"{gun.capacity}/{gun.capacity}", readout.Shown);

        day.Player.StartAttack();
        // Stops at the first missing round and releases the trigger at once, so that exactly one
        // shot is fired, as the count below requires.
        day.Runner.RunUntil(() => gun.ammo < gun.capacity, 2f);
        day.Player.StopAttack();
        day.Runner.RunFrames(2);
        Assert.Equal($"{gun.ammo}/{gun.capacity}", readout.Shown);
        Assert.Equal(gun.capacity - 1, gun.ammo);

        Input.Simulated.PressKey(Key.E);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(Key.E);
        // Gives the change of weapon time to finish; with the melee weapon out, Player.weapon is
        // null and the readout is empty.
        day.Runner.RunSeconds(1f);
        Assert.Null(day.Player.weapon);
        Assert.Equal(string.Empty, readout.Shown);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_warnings_fit_their_boxes_in_each_language(string language)
    {
        using var day = new DayFixture();
        Localization.CurrentLanguage = language;
        var bar = EngineObject.FindObjectOfType<VitalsBar>()!;
        var broken = bar.armorBrokenSign!.Transform.Find("Text")!.GameObject.GetComponent<Label>()!;
        // The question mark is the fallback text, so finding it below means the language lacks the
        // term; a brace left over means a placeholder was not filled.
        broken.Text = Localization.Translate("ArmorBroken", "?");
        // Two digits make the sentence wider than a single zombie would.
        bar.heldText!.Text = TermText.Fill("HeldBy", ("{COUNT}", "12"));

        foreach (var label in new[] { broken, bar.heldText })
        {
            Assert.False(label.Text.Contains('{') || label.Text == "?", label.Text);
            Assert.True(label.MeasureWidth(label.Text) <= label.RectTransform.Rect.Width, $"'{label.Text}' fits {label.RectTransform.Rect.Width} px");
        }
    }
}
