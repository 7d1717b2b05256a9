/*
 * Checks, through the form fields DayLogPoster builds, that the install secret is made once,
 * outlives a relaunch and is left out when it cannot be saved.
 */
using Deadrows.Game.Tests.Data;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Online;

/// <summary>The install's secret that binds the player's board rows: made once, kept in the profile, sent with every day log.</summary>
public sealed class InstallSecretTests : DataFolderFixture
{
    [Fact]
    public void The_first_day_log_makes_the_secret_keeps_it_in_the_profile_and_every_later_log_sends_the_same()
    {
        var first = Secret(DayLogPoster.Form(JsonRecords.ToJson(DO.Campaign)));
        // After the relaunch the secret has to come from the saved profile, so an equal value
        // proves that it was written.
        Relaunch();
        var afterRelaunch = Secret(DayLogPoster.Form(JsonRecords.ToJson(DO.Campaign)));

        Assert.True(InstallSecret.IsWellFormed(first), first);
        Assert.Equal(first, afterRelaunch);
        Assert.Equal(first, DO.Player.playerSecret);
    }

    [Fact]
    public void Two_installs_never_share_a_secret()
    {
        Assert.NotEqual(InstallSecret.New(), InstallSecret.New());
    }

    [Fact]
    public void A_secret_the_profile_cannot_keep_is_never_sent()
    {
        // Only text writes fail on this disk. The form must then carry the log field alone, and
        // the profile in memory must not hold the unsaved secret either.
        Runtime.Module<DataFiles>().Disk = new UnwritableDisk();

        var form = DayLogPoster.Form(JsonRecords.ToJson(DO.Campaign));

        Assert.Equal([DayLogPoster.FieldName], form.Select(field => field.Key));
        Assert.Equal(string.Empty, DO.Player.playerSecret);
    }

    /// <summary>
    /// A missing field gives the default pair and so a null value; a field sent twice throws.
    /// </summary>
    private static string? Secret(IReadOnlyList<KeyValuePair<string, string>> form) =>
        form.SingleOrDefault(field => field.Key == DayLogPoster.SecretFieldName).Value;

    private sealed class UnwritableDisk : DiskOperations
    {
        public override void WriteAllText(string path, string text) => throw new IOException("No space left on device");
    }
}
