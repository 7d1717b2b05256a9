using Deadrows.Content.Art;
using Deadrows.Content.Settings;
using Deadrows.Content.Online;
using Deadrows.Content.World;

namespace Deadrows.Content.Menu;

/// <summary>
/// "Main", the game's home: the street at dusk with decorative zombies walking across its lower rows,
/// the menu over it, and the menu music that stays on across scenes.
/// </summary>
public sealed class MainScene : IContentRegistrar
{
    public const string Name = "Main";
    public const string MusicObjectName = BackgroundMusic.ObjectName;
    private const float GroundY = 0f;

    /// <summary>Music sits under the effects.</summary>
    private const float MusicVolume = 0.6f;

    public void Register(GameRuntime runtime)
    {
        runtime.Resources.Register(DecorativeZombieTemplate.Path, DecorativeZombieTemplate.Build);
        runtime.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        StreetScenery.CreateCamera(GroundY);
        StreetScenery.Create(GroundY);
        StreetGround.Create(GroundY, solid: false);
        CreateMusic();
        var (menu, dialogs, buttons) = CreateMenu();
        MenuCanvas.Build(menu, dialogs, buttons);
        SettingsPanel.Build(GameObject.Find("MenuCanvas")!.Transform);
        dialogs.rankingButton = buttons.rankingButton;
        dialogs.settingsButton = buttons.settingsButton;
        dialogs.rankingView = RankingScreen.Build(menu.menuView!.Transform.Root);
        MakePadReady(menu, dialogs, buttons);
    }

    /// <summary>The menu and each dialog over it take the pad's focus; B goes back as Escape does.</summary>
    private static void MakePadReady(MainMenu menu, MenuDialogs dialogs, MenuButtons buttons)
    {
        FocusScopes.Add(menu.menuView!.Transform.Root.GameObject, dialogs.Back, buttons.newCampaignButton);
        FocusScopes.Add(menu.namingView!, dialogs.Back, menu.namingInput);
        FocusScopes.Add(menu.confirmNewCampaignView!, dialogs.Back, buttons.cancelNewCampaignButton);
        FocusScopes.Add(dialogs.quitView!, dialogs.Back, buttons.quitNoButton);
        FocusScopes.Add(menu.howToPlayView!, dialogs.Back);
        if (dialogs.rankingView is { } ranking) FocusScopes.Add(ranking, dialogs.Back);
    }

    private static void CreateMusic()
    {
        var go = new GameObject(MusicObjectName);
        var source = go.AddComponent<AudioSource>();
        source.Clip = MenuMusic.Loop;
        source.Loop = true;
        // The one live copy starts it; a copy built on a return to the menu never plays.
        source.PlayOnAwake = false;
        source.Volume = MusicVolume;
        go.AddComponent<BackgroundMusic>().audioSource = source;
    }

    /// <summary>The menu's object stands at the left exit: its trigger removes the zombies that walked off the screen.</summary>
    private static (MainMenu, MenuDialogs, MenuButtons) CreateMenu()
    {
        var launcher = new GameObject("ZombieLauncher");
        launcher.Transform.Position = new Vector2(MenuLayout.LauncherX, GroundY + GroundStrips.LocalY(GroundStrips.Count));

        var go = new GameObject("MainMenu");
        go.Transform.Position = new Vector2(MenuLayout.ExitX, GroundY - GroundStrips.Height * 0.5f);
        var exit = go.AddComponent<BoxCollider2D>();
        exit.Size = MenuLayout.ExitSize;
        exit.IsTrigger = true;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        ChannelVolume.Attach(source, SoundChannel.Effects);

        var menu = go.AddComponent<MainMenu>();
        menu.zombieLauncher = launcher;
        menu.zombie = (Resources.Load(DecorativeZombieTemplate.Path)
            ?? throw new InvalidOperationException($"The menu needs the template '{DecorativeZombieTemplate.Path}'.")).GetComponent<Zombie>();
        menu.groundY = GroundY;
        menu.audioSource = source;
        menu.failAudio = MenuSounds.Refusal;
        menu.howToPlayUrl = Config.urlHowToPlay;

        var dialogs = go.AddComponent<MenuDialogs>();
        dialogs.menu = menu;
        dialogs.clickAudio = MenuSounds.Click;
        menu.dialogs = dialogs;
        go.AddComponent<InitializeServices>();
        go.AddComponent<TemplateWarmUp>();
        go.AddComponent<RecordShapesWarmUp>();
        var buttons = go.AddComponent<MenuButtons>();
        buttons.menu = menu;
        buttons.dialogs = dialogs;
        buttons.clickAudio = MenuSounds.Click;
        return (menu, dialogs, buttons);
    }
}
