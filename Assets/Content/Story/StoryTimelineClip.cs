namespace Deadrows.Content.Story;

/// <summary>
/// The day-one story as the day screen's "Story" state: a timeline whose events step the story on. It
/// stops at each waiting line, at the first zombie (until it falls) and while the bus comes in; the
/// story's own moves pick it up again.
/// </summary>
public static class StoryTimelineClip
{
    public static void AddTo(AnimatorController controller) => controller.AddState(Deadrows.StoryTimeline.StateName, Clip());

    private static AnimationClip Clip()
    {
        var clip = new AnimationClip(Deadrows.StoryTimeline.StateName, 12f);
        var t = 0f;
        void At(float after, string operation, object? argument = null)
        {
            t += after;
            clip.Event(t, operation, argument);
        }
        At(0.02f, nameof(Deadrows.StoryTimeline.SetStoryState), StoryStates.Start);
        At(0.1f, nameof(Deadrows.StoryTimeline.SetStoryState), StoryStates.WalkingIn);
        At(2.6f, nameof(Deadrows.StoryTimeline.DialogueWait), StoryLines.PlayerWalk);
        At(0.3f, nameof(Deadrows.StoryTimeline.SetStoryState), StoryStates.FirstZombie);
        // The first zombie's wait comes with its state, so its fall can never come before the timeline waits for it.
        At(0f, nameof(Deadrows.StoryTimeline.Dialogue), StoryLines.PlayerFire);
        At(0f, nameof(Deadrows.StoryTimeline.StopStory));
        At(0.5f, nameof(Deadrows.StoryTimeline.DialogueWait), StoryLines.PlayerKick);
        At(0.2f, nameof(Deadrows.StoryTimeline.SetStoryState), StoryStates.BusComing);
        // The bus's wait comes after the story has sent it on (the bus driving in takes the timeline up again).
        At(0.1f, nameof(Deadrows.StoryTimeline.Dialogue), StoryLines.PlayerBus);
        At(0.1f, nameof(Deadrows.StoryTimeline.StopStory));
        At(0.6f, nameof(Deadrows.StoryTimeline.DialogueWait), StoryLines.DriverHello);
        At(0.2f, nameof(Deadrows.StoryTimeline.DialogueWait), StoryLines.PlayerRows);
        At(0.2f, nameof(Deadrows.StoryTimeline.DialogueWait), StoryLines.DriverTool);
        At(0.2f, nameof(Deadrows.StoryTimeline.StoryPlayerThrownAirSupport));
        At(0.1f, nameof(Deadrows.StoryTimeline.Dialogue), StoryLines.PlayerDrone);
        At(1.4f, nameof(Deadrows.StoryTimeline.SetStoryState), StoryStates.BackingOff);
        At(0.1f, nameof(Deadrows.StoryTimeline.Dialogue), StoryLines.PlayerBack);
        At(1.4f, nameof(Deadrows.StoryTimeline.SetStoryState), StoryStates.BackedOff);
        At(0.2f, nameof(Deadrows.StoryTimeline.DialogueWait), StoryLines.DriverAim);
        At(0.2f, nameof(Deadrows.StoryTimeline.DialogueWait), StoryLines.DriverBye);
        At(0.2f, nameof(Deadrows.StoryTimeline.SetStoryState), StoryStates.SettingTheStreet);
        At(0.6f, nameof(Deadrows.StoryTimeline.DialogueWait), StoryLines.PlayerReady);
        At(0.3f, nameof(Deadrows.StoryTimeline.EndStory));
        return clip;
    }
}
