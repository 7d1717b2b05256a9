using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Story;

/// <summary>Plays the day-one story as a new player would: Enter on each waiting line, the mouse held on the first zombie until it falls.</summary>
internal sealed class StoryDriver(DayFixture day)
{
    private bool firing;

    public StoryTimeline Timeline => day.Game.animator!.GameObject.GetComponent<StoryTimeline>()!;

    public Deadrows.Story Actors => EngineObject.FindObjectOfType<Deadrows.Story>()!;

    /// <summary>One frame of playing: answers a waiting line, or fires at the first zombie while it stands.</summary>
    public void Play()
    {
        var game = CampaignGame.Instance;
        if (game is null || game.storyState <= 0) return;
        var timeline = game.animator!.GameObject.GetComponent<StoryTimeline>();
        if (timeline is { IsWaiting: true })
        {
            Release();
            Input.Simulated.PressKey(Key.Enter);
            day.Runner.RunFrames(1);
            Input.Simulated.ReleaseKey(Key.Enter);
            return;
        }
        var zombie = EngineObject.FindObjectOfType<Deadrows.Story>()?.startZombie;
        if (game.storyState == 2 && EngineObject.IsAlive(zombie) && zombie.GameObject.ActiveSelf && zombie.body is { isDead: false } body)
        {
            var chest = body.chest is { } part ? part.Transform.Position : zombie.Transform.Position + new Vector2(0f, 1f);
            Input.Simulated.MovePointer(Camera.Main!.WorldToScreen(chest));
            // The revolver fires once a press: press and let go, again and again.
            if (firing) Input.Simulated.ReleaseButton();
            else Input.Simulated.PressButton();
            firing = !firing;
        }
        else Release();
    }

    private void Release()
    {
        if (!firing) return;
        Input.Simulated.ReleaseButton();
        firing = false;
    }
}
