/*
 * Runs two runtimes in turn without a data folder: records survive a save and reload within the
 * first, and the second starts from new ones.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

public sealed class InMemoryRecordTests
{
    [Fact]
    public void A_runtime_without_a_data_folder_keeps_records_in_memory_for_its_life()
    {
        using (GameRuntime.Create(RuntimeOptions.ForTests()))
        {
            DO.Campaign.day = 4;
            DO.SaveCampaign();
            DO.ReLoadCampaign();
            Assert.Equal(4, DO.Campaign.day);

            var files = GameRuntime.Current.Module<DataFiles>();
            files.WriteAllText("Playground.data", "damaged\n");
            // This read meets the damaged text, falls back to the built-in 3 and sets the text
            // aside, so it must come before the name check.
            Assert.Equal(3, DO.Playground.waveInterval);
            Assert.Contains(files.FileNames(), name => name.StartsWith("Playground.data.damaged-", StringComparison.Ordinal));
            Assert.Equal("Campaign.data", SaveLoad.GetFilePath("Campaign"));
        }

        using (GameRuntime.Create(RuntimeOptions.ForTests()))
        {
            Assert.Equal(1, DO.Campaign.day);
            Assert.Null(SaveLoad.LoadString("Campaign"));
        }
    }
}
