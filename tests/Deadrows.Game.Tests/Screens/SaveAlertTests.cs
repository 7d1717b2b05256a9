/*
 * Runs the shop on a headless runtime that saves to a temporary folder, through a disk whose text
 * writes can be made to throw. Each purchase invokes the row's own money button, runs a few frames
 * so the save and its alert can happen, and then the scene's Alert is read. The replacement disk
 * goes in only once the shop is open, so the scene loads on the runtime's own disk.
 */
using Deadrows.Content;
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>Buys in the shop while the data folder is full: the screen's alert says so once, and once more when saving works again.</summary>
public sealed class SaveAlertTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-savealert-").FullName;
    private readonly GameRuntime runtime;
    private readonly HeadlessRunner runner;
    private readonly FullDisk disk = new();

    public SaveAlertTests()
    {
        runtime = GameRuntime.Create(RuntimeOptions.ForTests(4) with { InMemory = false, DataDirectory = folder });
        runner = new HeadlessRunner(runtime, Clock.FixedStep);
        GameContent.RegisterAll(runtime);
        TestItems.Register(runtime);
    }

    public void Dispose()
    {
        // The runtime goes first, so it is no longer using the folder when the folder is deleted.
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("en", "Your progress could not be saved", "Saving works again")]
    [InlineData("es", "No se pudo guardar tu progreso", "El guardado vuelve a funcionar")]
    public void A_full_disk_is_told_once_and_its_end_once_more(string language, string failed, string worksAgain)
    {
        runtime.Localization.CurrentLanguage = language;
        DO.Campaign.balance = 5000;
        DO.Campaign.dayFinish = true;
        runtime.Scenes.LoadScene(CampaignShopScene.Name);
        runner.RunFrames(10);
        var alert = EngineObject.FindObjectOfType<Alert>()!;
        runtime.Module<DataFiles>().Disk = disk;

        disk.Full = true;
        Buy(TestItems.Pistol);
        Assert.True(alert.canvas!.Enabled, "the failed save was not shown");
        Assert.StartsWith(failed, alert.message!.Text);
        Assert.False(alert.isGood);
        // The alert must be closed here; left open, it would look the same as a second alert for
        // the next failure.
        alert.closeButton!.OnClick.Invoke();
        Buy(TestItems.Bat);
        Assert.False(alert.canvas.Enabled, "the same failure was shown twice");

        disk.Full = false;
        Buy(TestItems.Vest);
        Assert.True(alert.canvas.Enabled, "saving again was not shown");
        Assert.StartsWith(worksAgain, alert.message.Text);
        Assert.True(alert.isGood);
    }

    private void Buy(string item)
    {
        GameObject.Find(item)!.Transform.Find("Action/MoneyButton")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        runner.RunFrames(3);
    }

    private sealed class FullDisk : DiskOperations
    {
        public bool Full { get; set; }

        public override void WriteAllText(string path, string text)
        {
            // Throws before the base call, so a failed write leaves the file on disk as it was.
            if (Full) throw new IOException("No space left on device");
            base.WriteAllText(path, text);
        }
    }
}
