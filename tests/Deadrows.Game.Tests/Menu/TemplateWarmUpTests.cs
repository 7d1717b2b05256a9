using Deadrows.Platform;

namespace Deadrows.Game.Tests.Menu;

/// <summary>While the main menu idles it builds what a day reads at once, so the day's first frame does not build it.</summary>
public sealed class TemplateWarmUpTests
{
    [Theory]
    [InlineData(ItemCatalogue.Folder)]
    [InlineData("Zombies/")]
    public void Three_seconds_of_the_menu_build_every_template_a_day_reads_at_its_start(string folder)
    {
        using var menu = new MenuHarness().Open();
        var paths = Resources.Paths.Where(path => path.StartsWith(folder, StringComparison.Ordinal)).ToList();
        Assert.Contains(paths, path => !Resources.IsBuilt(path));

        menu.Runner.RunSeconds(3f);

        Assert.All(paths, path => Assert.True(Resources.IsBuilt(path), $"{path} is still to build"));
    }
}
