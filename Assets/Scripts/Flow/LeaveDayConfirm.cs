namespace Deadrows;

/// <summary>
/// The pause screen's way out to the main menu asks first in the campaign, as the day's fight is lost
/// (the day starts again from the prepare screen); the sandbox has nothing to lose and leaves at once.
/// The question closes with the pause screen.
/// </summary>
public sealed class LeaveDayConfirm : Behaviour
{
    /// <summary>Whether leaving loses something and so asks first (the campaign's days).</summary>
    public bool asks = true;

    /// <summary>Leaves the day for the main menu.</summary>
    public GameEvent onLeave = new();

    /// <summary>The question with its leave and stay buttons.</summary>
    public GameObject? question;

    public bool IsAsking => IsAlive(question) && question.ActiveSelf;

    protected override void OnEnable() => question?.SetActive(false);

    protected override void OnDisable() => question?.SetActive(false);

    public void Ask()
    {
        if (!asks) Leave();
        else question?.SetActive(true);
    }

    public void Stay() => question?.SetActive(false);

    public void Leave()
    {
        question?.SetActive(false);
        onLeave.Invoke();
    }
}
