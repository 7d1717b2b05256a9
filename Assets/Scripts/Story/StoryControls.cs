namespace Deadrows;

/// <summary>
/// The desktop's story keys: Space, Enter or the pad's A or Start continue a waiting line once it has been
/// up a moment, and so does a click on the street while no zombie walks it (a shot is not an answer).
/// Escape or the pad's Back asks whether to skip the story (Escape again, or B, keeps watching). Skipping ends it as its last beat
/// does. Once the player is down, the story's buttons and bubbles are gone.
/// </summary>
public sealed class StoryControls : Behaviour
{
    /// <summary>A line is up this long before a key or a click on the street moves it on.</summary>
    public const float ShownBeforeContinue = 1f;

    public StoryTimeline? timeline;
    public StoryLessons? lessons;

    /// <summary>The "skip the story?" question, with its yes and no buttons.</summary>
    public GameObject? skipPanel;

    /// <summary>The skip button shown through the story.</summary>
    public GameObject? skipButton;

    private static bool Running => StoryStates.IsRunning(DayState.Current.StoryState) && !PlayerDown;

    private static bool PlayerDown => DayState.Current.DayPlayer is { isDead: true };

    protected override void Start()
    {
        skipPanel?.SetActive(false);
        skipButton?.SetActive(Running);
    }

    protected override void Update()
    {
        skipButton?.SetActive(Running);
        if (PlayerDown) HideStory();
        if (!Running || timeline is null) return;
        // The pad's Back asks to skip, as Escape does (A and Start continue the lines).
        if (Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(GamepadButton.Back))
        {
            if (IsAlive(skipPanel)) skipPanel.SetActive(!skipPanel.ActiveSelf);
            return;
        }
        if (IsAlive(skipPanel) && skipPanel.ActiveSelf) return;
        if (timeline.IsWaiting && timeline.WaitedFor >= ShownBeforeContinue && ContinuePressed()) timeline.ContinueStory();
    }

    public void AskSkip() => skipPanel?.SetActive(true);

    public void KeepWatching() => skipPanel?.SetActive(false);

    public void Skip()
    {
        skipPanel?.SetActive(false);
        timeline?.EndStory();
    }

    private void HideStory()
    {
        skipPanel?.SetActive(false);
        if (timeline is null) return;
        timeline.Dialogue(null);
        timeline.dialogueButton?.SetActive(false);
    }

    // A press on an on-screen control is that control's own business.
    private bool ContinuePressed() =>
        (Input.GetKeyDown(Key.Space) && lessons is not { TakesSpace: true }) || Input.GetKeyDown(Key.Enter)
        || Input.GetGamepadButtonDown(GamepadButton.A) || Input.GetGamepadButtonDown(GamepadButton.Start)
        || (Input.GetMouseButtonDown(0) && !EventSystem.Current.IsPointerOverGameObject() && !ZombieOnTheStreet());

    private bool ZombieOnTheStreet()
    {
        foreach (var zombie in DayState.Current.Zombies)
            if (IsAlive(zombie) && zombie.GameObject.ActiveInHierarchy && zombie.body is { isDead: false }) return true;
        return false;
    }
}
