using Deadrows.Content.Animals;
using Deadrows.Content.Art;
using Deadrows.Content.Sandbox;
using Deadrows.Content.Story;
using Deadrows.Content.Survivor;
using Deadrows.Content.World;

namespace Deadrows.Content.Flow;

/// <summary>
/// The day scenes: "CampaignGame" (one campaign day) and "PlaygroundGame" (the sandbox). Both are the
/// street at dusk with its eight strips, the survivor in the middle of the road, the day's controller
/// on the object "Game", the day screen over it all, the street's ambience and the battle music under it.
/// </summary>
public sealed class DayScene : IContentRegistrar
{
    public const string GameObjectName = "Game";

    /// <summary>The strip the survivor starts on (its standing layer is the player's default ground layer).</summary>
    public const int PlayerStrip = 5;

    private const float GroundY = 0f;
    /// <summary>The camera frames the survivor in the middle, so zombies come in just past the right edge.</summary>
    private const float PlayerX = 0f;

    public void Register(GameRuntime runtime)
    {
        runtime.Resources.Register(PlayerTemplate.Path, PlayerTemplate.Build);
        PlaygroundPanel.Register(runtime);
        runtime.Scenes.Register(DayScenes.Campaign, () => Build(isPlayground: false));
        runtime.Scenes.Register(DayScenes.Playground, () => Build(isPlayground: true));
        BattleSound.WarmInBackground();
    }

    private static void Build(bool isPlayground)
    {
        var camera = StreetScenery.CreateCamera(GroundY);
        StreetScenery.Create(GroundY);
        var ground = EngineObject.Instantiate(Resources.Load(GroundTemplate.Path)!, new Vector2(0f, GroundY), 0f);
        var player = CreatePlayer();

        // The controller is built inactive and woken once the screen exists, so its Awake finds it all.
        var go = new GameObject(GameObjectName);
        go.SetActive(false);
        var game = go.AddComponent<CampaignGame>();
        game.isPlayground = isPlayground;
        game.player = player;
        game.ground = ground.Transform;
        Balance(game);
        game.audioSource = go.AddComponent<AudioSource>();
        game.audioSource.PlayOnAwake = false;
        ChannelVolume.Attach(game.audioSource, SoundChannel.Effects);
        game.envSky = GameObject.Find("Sky")?.GetComponent<SpriteRenderer>();
        game.envLight = camera;
        DayHud.Build(game);
        game.smartwatch = PlayerGadgets.Build(game.player, camera, GameObject.Find(DayHud.CanvasName)!.Transform);
        if (isPlayground) PlaygroundPanel.Build(game);
        StorySet.Build(game);
        DayAnimals.Build(isPlayground);
        BattleSound.Build(game.Waves, isPlayground, player);
        go.SetActive(true);
    }

    private static Deadrows.Player CreatePlayer()
    {
        var template = Resources.Load(PlayerTemplate.Path)
            ?? throw new InvalidOperationException($"The day needs the template '{PlayerTemplate.Path}'.");
        var survivor = EngineObject.Instantiate(template, new Vector2(PlayerX, GroundY), 0f);
        GroundStrips.StandOn(survivor, PlayerStrip, GroundY);
        // The body stands in its row; the root's collider is what walking zombies run into and hold.
        survivor.Layer = WorldLayers.Default;
        return survivor.GetComponent<Deadrows.Player>()!;
    }

    private static void Balance(CampaignGame game)
    {
        game.zombieDeployDistance = DayBalance.ZombieDeployDistance;
        game.maxZombieInMap = DayBalance.MaxZombieInMap;
        game.maxWave = DayBalance.MaxWave;
        game.restTimePreWave = DayBalance.RestTimePreWave;
        game.zombiePreWaveByDay = DayBalance.ZombiePreWaveByDay();
        game.envStyleMaxDay = DayBalance.EnvStyleMaxDay;
        game.envSkyColor = DayBalance.SkyColor();
        game.envLightColor = DayBalance.LightColor();
        game.envFogColor = DayBalance.FogColor();
    }
}
