using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>
/// A stand-in zombie for the day's tests (its Zombie joins the day's zombies): it walks left at its body's speed
/// until it reaches its player and bites every second; <see cref="Kill"/> is how a test fights back.
/// </summary>
public sealed class TestWalker : Behaviour
{
    public const string Path = "Zombies/TestWalker";
    public const float Reach = 0.6f;

    public Zombie? zombie;
    public Body? body;
    private float nextBite;

    public static GameObject Build()
    {
        var root = new GameObject("TestWalker") { Tag = "Zombie" };
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var walker = root.AddComponent<TestWalker>();
        walker.zombie = root.AddComponent<Zombie>();
        walker.zombie.deployPriority = AnimationCurve.Constant(1f);
        walker.zombie.damage = 20f;
        walker.zombie.money = 10;
        walker.body = root.AddComponent<Body>();
        // Its one body part is itself, so the day puts it in its row as it does a ragdoll's parts.
        root.AddComponent<BodyPart>();
        walker.body.zombie = walker.zombie;
        walker.body.speed = 2f;
        walker.zombie.body = walker.body;
        return root;
    }

    protected override void FixedUpdate()
    {
        if (zombie!.player is not { } player || body!.isDead) return;
        if (Transform.Position.X - player.Transform.Position.X > Reach)
            Transform.Position -= new Vector2(body.speed * Time.Delta, 0f);
        else if (Time.Current >= nextBite)
        {
            player.Hurt(zombie.damage);
            nextBite = Time.Current + 1f;
        }
    }

    public void Kill()
    {
        body!.isDead = true;
        CampaignGame.Instance?.zombies.Remove(zombie!);
        CampaignGame.zombieKillCount += 1;
        CampaignGame.Income(zombie!.money);
        Destroy(GameObject);
    }
}
