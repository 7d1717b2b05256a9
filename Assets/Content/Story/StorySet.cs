using Deadrows.Content.Flow;

namespace Deadrows.Content.Story;

/// <summary>
/// Sets the day scene for its story when the campaign opens with it: the actors (the first zombie, the
/// bus with its zombies), the camera's story target, the story's operations and keys beside the day
/// screen's animator, and its interface (see <see cref="StoryScreen"/>). Story zombies frighten but do not bite.
/// </summary>
public static class StorySet
{
    public const string ObjectName = "Story";

    private const float CamX = -6.5f;
    private const float StartZombieX = -4f;

    /// <summary>Along the bus's length (negative: ahead of it, run over as it comes) and their rows.</summary>
    private static readonly (float X, int Strip)[] BusZombiePlaces = [(-3.2f, 4), (-2.4f, 6), (2.2f, 3), (3.4f, 7)];

    public static void Build(CampaignGame game)
    {
        if (!StoryTimeline.ShouldPlay(game.isPlayground, DO.Campaign) || game.animator is not { } animator) return;
        var kind = StoryZombie();
        var root = new GameObject(ObjectName);
        var story = root.AddComponent<Deadrows.Story>();
        var cam = new GameObject("Cam");
        cam.Transform.SetParent(root.Transform, worldPositionStays: false);
        cam.Transform.Position = new Vector2(CamX, Camera.Main?.Transform.Position.Y ?? 0f);
        story.storyCam = cam.Transform;
        if (kind is not null)
        {
            story.startZombie = Harmless(game.PlaceZombie(kind, StartZombieX, DayScene.PlayerStrip)).GetComponent<Zombie>();
            story.startZombie?.GameObject.SetActive(false);
            story.busZombies = BusZombies(game, kind);
        }
        if (Resources.Load(BusTemplate.Path) is { } busTemplate)
        {
            story.bus = EngineObject.Instantiate(busTemplate, new Vector2(0f, Deadrows.Story.BusY), 0f).GetComponent<Bus>();
            story.bus?.GameObject.SetActive(false);
        }
        story.timeline = StoryScreen.Build(animator);
        story.lessons = Lessons(root, story.timeline, game);
        if (animator.GameObject.GetComponent<StoryControls>() is { } controls) controls.lessons = story.lessons;
        game.storyState = StoryStates.Start;
    }

    private static StoryLessons Lessons(GameObject root, StoryTimeline timeline, CampaignGame game)
    {
        var lessons = root.AddComponent<StoryLessons>();
        lessons.timeline = timeline;
        lessons.player = game.player;
        lessons.walkLine = StoryLines.PlayerWalk;
        lessons.rowsLine = StoryLines.PlayerRows;
        lessons.actLine = StoryLines.PlayerKick;
        return lessons;
    }

    private static GameObject BusZombies(CampaignGame game, GameObject kind)
    {
        var holder = new GameObject("BusZombies");
        holder.Transform.Position = new Vector2(0f, Deadrows.Story.BusY);
        foreach (var (x, strip) in BusZombiePlaces)
            Harmless(game.PlaceZombie(kind, x, strip)).Transform.SetParent(holder.Transform, worldPositionStays: true);
        holder.SetActive(false);
        return holder;
    }

    private static GameObject Harmless(GameObject zombie)
    {
        if (zombie.GetComponent<Zombie>() is { } walker) walker.damage = 0f;
        return zombie;
    }

    /// <summary>The first human kind of the day's zombies: the one a new player meets first.</summary>
    private static GameObject? StoryZombie()
    {
        foreach (var template in Resources.LoadAll("Zombies/"))
            if (template.GetComponent<Zombie>() is { isDog: false }) return template;
        return null;
    }
}
