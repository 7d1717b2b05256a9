using Deadrows.Content;
using Deadrows.Content.Art;
using Deadrows.Content.World;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>
/// A street with its eight strips and, when asked for, a survivor standing on one of them and a day
/// battle; zombies of the real kinds are placed on it. Runs headless with a seed.
/// </summary>
public sealed class ZombieWorld : IDisposable
{
    public const float GroundY = ZombieLabScene.GroundY;

    public ZombieWorld(int seed = 7, bool withPlayer = true, int? day = null, bool playground = false, int playerStrip = ZombieLabScene.PlayerStrip,
        string? recordAudioPath = null)
    {
        Runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed) with { RecordAudioPath = recordAudioPath });
        GameContent.RegisterAll(Runtime);
        Runtime.Scenes.Register("ZombieTest", () =>
        {
            StreetScenery.CreateCamera(GroundY);
            EngineObject.Instantiate(Resources.Load(GroundTemplate.Path)!, new Vector2(0f, GroundY), 0f);
            if (withPlayer)
            {
                Player = ZombieLabScene.CreatePlayer();
                Player.Transform.Position = new Vector2(ZombieLabScene.PlayerX, GroundY + GroundStrips.LocalY(playerStrip));
                Hurts = Player.GameObject.AddComponent<HurtRecorder>();
            }
            if (day is null) return;
            // The day's controller as the zombies see it, without its waves: it wakes but never starts.
            if (!playground) DO.Campaign.day = day.Value;
            var go = new GameObject("Game");
            go.SetActive(false);
            var battle = go.AddComponent<CampaignGame>();
            battle.Enabled = false;
            battle.isPlayground = playground;
            battle.player = Player;
            go.SetActive(true);
            battle.day = day.Value;
        });
        CampaignGame.Instance = null;
        CampaignGame.zombieKillCount = 0;
        CampaignGame.dayIncome = 0;
        CampaignGame.framerate = 60f;
        Runtime.Scenes.LoadScene("ZombieTest");
        Runner = new HeadlessRunner(Runtime, Clock.FixedStep);
        Runner.RunFrames(1);
    }

    public GameRuntime Runtime { get; }
    public HeadlessRunner Runner { get; }
    public Player? Player { get; private set; }
    public HurtRecorder? Hurts { get; private set; }

    public static float StripY(int strip) => GroundY + GroundStrips.LocalY(strip);

    /// <summary>A zombie of a kind on a strip at an x, after the player, as the deployer places it.</summary>
    public Zombie Place(ZombieKind kind, int strip, float x) => ZombieLabScene.Place(kind, strip, x, Player);

    public BodyPart Part(Zombie zombie, string path) => zombie.Transform.Find(path)!.GameObject.GetComponent<BodyPart>()!;

    public void RunSeconds(float seconds) => Runner.RunSeconds(seconds);

    public void RunFrames(int frames) => Runner.RunFrames(frames);

    public void Dispose()
    {
        CampaignGame.Instance = null;
        Runtime.Dispose();
    }
}
