namespace Deadrows;

/// <summary>
/// The desktop's story keys: Space, Enter or a click on the street continue a waiting line, and Escape
/// asks whether to skip the story (Escape again keeps watching). Skipping ends it as its last beat does.
/// </summary>
public sealed class StoryControls : Behaviour
{
    public StoryTimeline? timeline;
    public CampaignGame? campaignGame;

    /// <summary>The "skip the story?" question, with its yes and no buttons.</summary>
    public GameObject? skipPanel;

    /// <summary>The skip button shown through the story.</summary>
    public GameObject? skipButton;

    private bool Running => IsAlive(campaignGame) && campaignGame.storyState > 0;

    protected override void Start()
    {
        skipPanel?.SetActive(false);
        skipButton?.SetActive(Running);
    }

    protected override void Update()
    {
        skipButton?.SetActive(Running);
        if (!Running || timeline is null) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            if (IsAlive(skipPanel)) skipPanel.SetActive(!skipPanel.ActiveSelf);
            return;
        }
        if (IsAlive(skipPanel) && skipPanel.ActiveSelf) return;
        if (timeline.IsWaiting && ContinuePressed()) timeline.ContinueStory();
    }

    public void AskSkip() => skipPanel?.SetActive(true);

    public void KeepWatching() => skipPanel?.SetActive(false);

    public void Skip()
    {
        skipPanel?.SetActive(false);
        timeline?.EndStory();
    }

    // A press on an on-screen control is that control's own business.
    private static bool ContinuePressed() =>
        Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)
        || (Input.GetMouseButtonDown(0) && !EventSystem.Current.IsPointerOverGameObject());
}
