using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>Spent cases: one per shot, a revolver's whole cylinder at once, none from big magazines at a low frame rate.</summary>
public sealed class BulletOutTests
{
    /// <summary>
    /// A gun that keeps its cases throws out as many as its capacity, so 6 gives 6 and 0 gives 0.
    /// Any other gun throws one, but 100 rounds at 15 frames a second gives none, while 100 at 25
    /// or 50 at 15 still gives one.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 60f, 1)]
    [InlineData(true, 6, 60f, 6)]
    [InlineData(true, 0, 60f, 0)]
    [InlineData(false, 100, 15f, 0)]
    [InlineData(false, 100, 25f, 1)]
    [InlineData(false, 50, 15f, 1)]
    public void A_gun_ejects_its_cases_by_its_kind_and_the_frame_rate(bool bulletStay, int capacity, float framerate, int cases)
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;
        var shell = new GameObject("Case");
        shell.SetActive(false);
        gun.bulletShell = shell;
        gun.isBulletStay = bulletStay;
        gun.capacity = capacity;
        CampaignGame.framerate = framerate;

        gun.BulletOut();

        Assert.Equal(cases, EngineObject.FindObjectsOfType<Transform>().Count(t => t.Name == "Case(Clone)"));
    }
}
