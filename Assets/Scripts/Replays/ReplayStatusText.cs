namespace Deadrows;

/// <summary>The line over a playing replay: paused or its speed, how far it is, and the keys that steer it.</summary>
public static class ReplayStatusText
{
    public static string Of(ReplayStatus status)
    {
        var percent = status.Frames == 0 ? 100 : status.FramesPlayed * 100 / status.Frames;
        return TermText.Fill(status.Paused ? "ReplayPausedLine" : "ReplayPlayingLine",
            ("{SPEED}", status.Speed.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("{PERCENT}", percent.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
