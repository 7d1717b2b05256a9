/*
 * Builds days from prepared stage entries and checks where the player starts and what was built.
 * The entries are set in the campaign callback, before the day exists, because the stage is laid
 * out as the day is built.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The tools standing on the stage come back each day; a checkpoint moves the day's start, a bad entry is skipped.</summary>
public sealed class StageTests
{
    /// <summary>
    /// The order of the list does not matter: 4, 15, 9 gives 15. A checkpoint at −3 lies behind the
    /// start at 0 and cannot pull the player back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 15f }, 15f)]
    [InlineData(new[] { 4f, 15f, 9f }, 15f)]
    [InlineData(new[] { -3f }, 0f)]
    [InlineData(new float[0], 0f)]
    public void The_day_starts_at_the_farthest_checkpoint_right_of_the_player(float[] checkpoints, float startX)
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.day = 2;
            campaign.stageItems = checkpoints.Select(x => new StageItem(DayStage.CheckPoint, new Vector2(x, -1f))).ToList();
        });

        Assert.Equal(startX, day.Player.Transform.Position.X);
        Assert.Equal(checkpoints.Length, EngineObject.FindObjectsOfType<Transform>().Count(t => t.Name == DayStage.CheckPoint + ToolNames.CloneSuffix));
    }

    [Fact]
    public void An_entry_the_catalogue_does_not_know_is_skipped_and_the_others_are_built()
    {
        using var day = new DayFixture(campaign =>
        {
            // The good entry comes last, so it is reached only if both the unknown name and the
            // null are stepped over.
            campaign.stageItems = [new StageItem("NoSuchTool", Vector2.Zero), null!, new StageItem(DayStage.CheckPoint, new Vector2(6f, -1f))];
            campaign.availableItems.Add("RetiredGun");
        });

        Assert.Equal(6f, day.Player.Transform.Position.X);
        Assert.Contains(DayStage.CheckPoint, CampaignGame.itemCache.Keys);
    }
}
