namespace Deadrows;

/// <summary>
/// Moves the day-one story's actors by the story state the timeline sets: the player walks in, the first
/// zombie is met, the bus arrives with more zombies, the player backs off, and the street is set for the
/// day. The player's own walking is overridden while the story runs, and the camera's follow looks at
/// the story's own camera mark until the story is over.
/// </summary>
public sealed class Story : Behaviour
{
    public const float WalkInFromX = -15f;
    public const float WalkInToX = -11f;
    public const float StoryY = -1.5f;
    public const float BusY = -1.7f;
    public const float BusArrivalDistance = 15f;
    public const float BusStopDistance = 5f;
    public const float BusPush = 40000f;
    public const float DayStartX = -2.5f;

    /// <summary>How quickly the bus brakes once it has arrived, per second.</summary>
    private const float BusBraking = 4f;

    public StoryTimeline? timeline;
    public Zombie? startZombie;
    public Bus? bus;
    public GameObject? busZombies;

    /// <summary>Where the camera looks during the story ("Story/Cam").</summary>
    public Transform? storyCam;

    /// <summary>The lines that hand the player the controls they teach.</summary>
    public StoryLessons? lessons;

    private SmoothFollow? follow;
    private (Transform? Target, float OffsetX, float OffsetY) handedBack;

    private static int State => DayState.Current.StoryState;

    private static Player? Player => DayState.Current.DayPlayer;

    protected override void Update()
    {
        if (!StoryStates.IsRunning(State) || Player is not { } player) return;
        var walking = lessons is { LetsPlayerWalk: true };
        if (walking) lessons!.Walk(player);
        else
        {
            player.xInput = 0f;
            player.yInput = 0f;
        }
        if (State == StoryStates.Start)
        {
            player.Transform.Position = new Vector2(WalkInFromX, StoryY);
            return;
        }
        if (!walking && player.Transform.Position.X < WalkInToX)
        {
            player.xInput = 1f;
            player.yInput = 0.3f;
            return;
        }
        switch (State)
        {
            case StoryStates.FirstZombie when !IsAlive(startZombie) || !IsAlive(startZombie.body) || startZombie.body.isDead:
                SetState(StoryStates.FirstZombieDown);
                break;
            case StoryStates.FirstZombie:
                startZombie.GameObject.SetActive(true);
                break;
            case StoryStates.WalkRight:
                player.xInput = 1f;
                break;
            case StoryStates.BusComing:
                BringTheBus(player);
                break;
            case StoryStates.BusDriving:
                DriveTheBus(player);
                break;
            case StoryStates.BackingOff:
                player.Transform.LocalScale = new Vector2(-1f, 1f);
                player.xInput = -1f;
                player.body?.animator?.SetFloat("xInput", 1f);
                break;
            case StoryStates.SettingTheStreet:
                SetTheStreet(player);
                break;
        }
        if (State is > StoryStates.BusDriving and < StoryStates.SettingTheStreet) Brake();
    }

    protected override void LateUpdate()
    {
        if (!StoryStates.IsRunning(State))
        {
            HandBackCamera();
            return;
        }
        if (follow is null && IsAlive(storyCam) && Camera.Main?.GetComponent<SmoothFollow>() is { } cameraFollow) TakeCamera(cameraFollow);
    }

    protected override void OnDestroy() => HandBackCamera();

    /// <summary>The camera's follow looks at "Story/Cam" while the story runs, at the height it had.</summary>
    private void TakeCamera(SmoothFollow cameraFollow)
    {
        follow = cameraFollow;
        handedBack = (cameraFollow.targetTransform, cameraFollow.offsetX, cameraFollow.offsetY);
        cameraFollow.targetTransform = storyCam;
        cameraFollow.offsetX = 0f;
        cameraFollow.offsetY = cameraFollow.Transform.Position.Y - storyCam!.Position.Y;
    }

    private void HandBackCamera()
    {
        if (follow is null) return;
        if (IsAlive(follow)) (follow.targetTransform, follow.offsetX, follow.offsetY) = handedBack;
        follow = null;
    }

    private void BringTheBus(Player player)
    {
        var arrival = new Vector2(player.Transform.Position.X + BusArrivalDistance, BusY);
        if (IsAlive(bus))
        {
            bus.Transform.Position = arrival;
            bus.GameObject.SetActive(true);
            bus.Honk();
        }
        if (IsAlive(busZombies))
        {
            busZombies.Transform.Position = arrival;
            busZombies.SetActive(true);
        }
        SetState(StoryStates.BusDriving);
    }

    private void DriveTheBus(Player player)
    {
        if (!IsAlive(bus) || !IsAlive(bus.rb))
        {
            SetState(StoryStates.BusStopped);
            return;
        }
        bus.rb.AddForce(new Vector2(-BusPush, 0f));
        if (bus.Transform.Position.X - player.Transform.Position.X < BusStopDistance) SetState(StoryStates.BusStopped);
    }

    private void Brake()
    {
        if (!IsAlive(bus) || !IsAlive(bus.rb)) return;
        bus.rb.Velocity *= MathF.Max(0f, 1f - BusBraking * Time.Delta);
    }

    private void SetTheStreet(Player player)
    {
        player.Transform.LocalScale = Vector2.One;
        player.Transform.Position = new Vector2(DayStartX, StoryY);
        if (IsAlive(bus))
        {
            bus.Transform.LocalScale = new Vector2(-1f, 1f);
            bus.Transform.Position = bus.Transform.Position with { X = player.Transform.Position.X + BusArrivalDistance };
            if (IsAlive(bus.rb)) bus.rb.Velocity = Vector2.Zero;
        }
        if (IsAlive(storyCam)) storyCam.Position = new Vector2(0f, storyCam.Position.Y);
        SetState(StoryStates.StreetSet);
    }

    private void SetState(int value) => timeline?.SetStoryState(value);
}
