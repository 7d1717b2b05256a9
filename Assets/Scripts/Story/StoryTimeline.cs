namespace Deadrows;

/// <summary>
/// The day-one story's operations, called by the events of the day screen's "Story" timeline (this sits
/// beside the screen's animator) and by the dialogue button: story states, speech bubbles over their
/// speakers, lines that wait, the drone's throw, and the end that reloads the day as an ordinary one.
/// </summary>
public sealed class StoryTimeline : Behaviour
{
    public const string StateName = "Story";
    public const string AirSupportPath = "Items/AirSupport";
    public const string DriverTag = Tags.Driver;

    public Animator? animator;

    /// <summary>The speech bubbles, each named for its line; "Driver" or "Player" in a name says who speaks it.</summary>
    public Transform? storyDialogueList;

    public GameObject? dialogueButton;

    /// <summary>Set when the day is built to play the story.</summary>
    public bool playStory;

    private bool ended;

    public bool IsWaiting => IsAlive(dialogueButton) && dialogueButton.ActiveSelf;

    /// <summary>The line that waits for the player now, or none.</summary>
    public string? WaitingLine => IsWaiting ? waitingLine : null;

    /// <summary>How long the waiting line has been shown, in game seconds.</summary>
    public float WaitedFor => IsWaiting ? Time.Current - waitingSince : 0f;

    private string? waitingLine;
    private float waitingSince;

    /// <summary>Whether a day of this campaign opens with the story: its first day, until the story has been seen.</summary>
    public static bool ShouldPlay(bool isPlayground, CampaignModel campaign) => !isPlayground && campaign.day <= 1 && campaign.storyDone == 0;

    protected override void Start()
    {
        Dialogue(null);
        dialogueButton?.SetActive(false);
        if (!playStory || animator is null) return;
        SetStoryState(StoryStates.Start);
        animator.Play(StateName, 0, 0f);
    }

    public void SetStoryState(int val)
    {
        Log.Debug(nameof(SetStoryState));
        if (animator is not null) animator.Enabled = true;
        DayState.Current.StoryState = val;
    }

    /// <summary>Shows the named bubble over its speaker and hides the others; none hides them all.</summary>
    public void Dialogue(string? name)
    {
        if (storyDialogueList is null) return;
        foreach (var bubble in storyDialogueList.Children)
        {
            var shown = name is not null && bubble.GameObject.Name == name;
            bubble.GameObject.SetActive(shown);
            if (shown && bubble.GameObject.GetComponent<WorldAnchor>() is { } anchor) anchor.Target = Speaker(name!);
        }
    }

    public void DialogueWait(string name)
    {
        Log.Debug(nameof(DialogueWait));
        Dialogue(name);
        dialogueButton?.SetActive(true);
        waitingLine = name;
        waitingSince = Time.Current;
        StopStory();
    }

    public void StopStory()
    {
        Log.Debug(nameof(StopStory));
        if (animator is not null) animator.Enabled = false;
    }

    public void ContinueStory()
    {
        Log.Debug(nameof(ContinueStory));
        waitingLine = null;
        Dialogue(null);
        dialogueButton?.SetActive(false);
        if (animator is not null) animator.Enabled = true;
    }

    /// <summary>The player throws the air-support drone from the left hand; without the drone in this build the beat is left out.</summary>
    public void StoryPlayerThrownAirSupport()
    {
        if (DayState.Current.DayPlayer is not { } player) return;
        var template = Resources.Load(AirSupportPath)?.GetComponent<Item>()?.sceneTemplate;
        if (template?.GetComponent<Tool>() is null || player.body?.animator is not { } body || !body.HasParameter("thrownItem")) return;
        // Held in the hand as it is, not as a placing preview; the pose's end lets it fly.
        var hand = player.body.leftHandJoint ?? player.Transform;
        var tool = Instantiate(template, hand.Position, 0f).GetComponent<Tool>()!;
        player.placingTool = tool;
        player.isPlacingItem = true;
        player.releaseLeftHand = true;
        body.SetTrigger("thrownItem");
    }

    /// <summary>Marks the story seen and loads the day again, which then starts as an ordinary day.</summary>
    public void EndStory()
    {
        if (ended) return;
        ended = true;
        DO.Campaign.storyDone = 1;
        DO.SaveCampaign();
        StopStory();
        Dialogue(null);
        dialogueButton?.SetActive(false);
        DayScenes.FadeTo(DayScenes.Campaign);
    }

    private Transform? Speaker(string name)
    {
        if (name.Contains("Driver", StringComparison.Ordinal)) return GameObject.FindWithTag(DriverTag)?.Transform;
        if (name.Contains("Player", StringComparison.Ordinal)) return DayState.Current.DayPlayer?.Transform;
        return null;
    }
}
