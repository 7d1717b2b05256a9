/*
 * Checks the zombie templates against the ZombieKinds table they are built from, their translated
 * titles, and the independence of placed copies. The first two tests need just a bare runtime and
 * read templates or language files; the last places two zombies in a ZombieWorld. Other code finds
 * body parts by name and path, so a renamed part would break more than these checks.
 */
using Deadrows.Content;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>The nine kinds as the deployer and the sandbox find them under "Zombies/".</summary>
public sealed class ZombieKindsTests
{
    [Fact]
    public void Every_kind_loads_under_zombies_in_the_table_s_order_with_its_numbers_and_its_named_parts()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        GameContent.RegisterAll(runtime);

        var kinds = Resources.LoadAll<Zombie>(ZombieKinds.Folder);

        // Comparing the whole name sequence fixes order and count together. The Zip below relies
        // on it, since Zip stops silently at the shorter sequence.
        Assert.Equal(ZombieKinds.All.Select(kind => kind.Name), kinds.Select(zombie => zombie.Name));
        foreach (var (zombie, kind) in kinds.Zip(ZombieKinds.All))
        {
            Assert.Equal((kind.Health, kind.Speed, kind.Money, kind.FromDay), (zombie.health, zombie.speed, zombie.money, zombie.deployAfterDay));
            Assert.Equal(Tags.Zombie, zombie.Tag);
            Assert.Equal(WorldLayers.MovingZombie, zombie.GameObject.Layer);
            // The priority must round to 0 on the day before the kind appears and reach at least 1
            // twenty days after its first day.
            Assert.Equal(0, (int)MathF.Round(zombie.deployPriority.Evaluate(kind.FromDay - 1)));
            Assert.True(zombie.deployPriority.Evaluate(kind.FromDay + 20) >= 1f);
            Assert.NotNull(zombie.body);
            Assert.NotEmpty(zombie.body.voiceAudios);
            Assert.NotEmpty(zombie.body.bitAudios);
            Assert.NotEmpty(zombie.body.hurtAudios);
            // The vomit effect must exist exactly when the kind has a chance to vomit, in both
            // directions.
            Assert.Equal(kind.VomitChance > 0f, zombie.body.vomitPs is not null);
            var parts = zombie.GetComponentsInChildren<BodyPart>().Select(part => part.Name).ToHashSet();
            // The names are gathered in a set, so parts sharing a name count once, and a kind may
            // have further parts.
            Assert.Superset(new HashSet<string> { PartNames.Head, PartNames.Chest, PartNames.Calf, PartNames.LeftThigh, PartNames.RightThigh }, parts);
            // Find starts at the zombie itself, so the chest has to be reachable directly by its
            // name.
            Assert.NotNull(zombie.Transform.Find(PartNames.Chest));
        }
        Assert.Single(kinds, zombie => zombie.isDog);
        Assert.Single(kinds, zombie => zombie.health > KnockbackRoll.HeavyHealth);
    }

    /// <summary>
    /// Besides having a text that is not empty, the titles must differ from each other, so two
    /// kinds sharing one translation fail the count.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_kind_s_title_is_translated(string language)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var localization = new LocalizationService(runtime.Log);
        localization.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Localization"));
        localization.CurrentLanguage = language;

        Assert.All(ZombieKinds.All, kind => Assert.True(localization.TryTranslate(kind.TitleTerm, out var text) && text.Length > 0, $"{kind.TitleTerm} in {language}"));
        Assert.Equal(ZombieKinds.All.Length, ZombieKinds.All.Select(kind => localization.Translate(kind.TitleTerm)).Distinct().Count());
    }

    /// <summary>
    /// A shared list would let one soldier's dropped helmet or lost part change the other. The
    /// carried items must also lie in the copy's own hierarchy and not point back to the template.
    /// </summary>
    [Fact]
    public void Copies_of_a_kind_share_no_list_and_are_named_after_it()
    {
        using var world = new ZombieWorld();
        var first = world.Place(ZombieKinds.Soldier, 1, 2f);
        var second = world.Place(ZombieKinds.Soldier, 2, 3f);

        Assert.Equal("Soldier(Clone)", first.Name);
        Assert.NotSame(first.dropWhenDown, second.dropWhenDown);
        Assert.All(first.dropWhenDown, item => Assert.True(item.Transform.IsChildOf(first.Transform)));
        Assert.NotSame(first.body!.bodyParts, second.body!.bodyParts);
    }
}
