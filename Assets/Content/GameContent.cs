using Deadrows.Content.Animals;
using Deadrows.Content.Explosions;
using Deadrows.Content.Flow;
using Deadrows.Content.Items;
using Deadrows.Content.Lab;
using Deadrows.Content.Rendering;
using Deadrows.Content.Menu;
using Deadrows.Content.Sandbox;
using Deadrows.Content.Screens;
using Deadrows.Content.Sound;
using Deadrows.Content.Story;
using Deadrows.Content.Suits;
using Deadrows.Content.Weapons;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Content;

/// <summary>Registers all of the game's layers, templates and scenes with a runtime.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens when no other is asked for.</summary>
    public const string StartScene = MainScene.Name;

    /// <summary>The start scene's slowest part, its synthesized music, begins on a worker thread while the runtime and the registrations are made.</summary>
    public static void PrepareStartInBackground() => Menu.MenuMusic.RenderInBackground();

    /// <summary>
    /// Compiles the whole game on a worker thread (once per process), so no frame of play waits for the JIT;
    /// the app adds what it runs beside the game (the playtest bot).
    /// </summary>
    public static Task CompileInBackground(params System.Reflection.Assembly[] beside) =>
        CodeWarmer.InBackground([typeof(CampaignGame).Assembly, typeof(GameContent).Assembly, .. beside]);

    /// <summary>
    /// Every registrar, in the order they run: the layers first, since templates and scenes use them, then
    /// templates, whose registration order is the load order of their folders, then scenes. A registrar
    /// left out of this list registers nothing.
    /// </summary>
    public static IReadOnlyList<IContentRegistrar> Registrars() =>
    [
        new MixingDesk(),
        new PhysicsLayerTable(),
        new SortingLayerOrder(),
        new CatalogueRegistrar(),
        new SuitRegistrar(),
        new ZombieRegistrar(),
        new AnimalRegistrar(),
        new StoryRegistrar(),
        new LabCharacterRegistrar(),
        new MainScene(),
        new PhysicsLabRegistrar(),
        new UiLabRegistrar(),
        new Tools.ToolRegistrar(),
        new DayScene(),
        new CampaignFinishScene(),
        new CampaignShopScene(),
        new CampaignPrepareScene(),
        new ZombieLabRegistrar(),
        new ExplosionRegistrar(),
        new GunRangeScene(),
        new SandboxAtMaxScene(),
    ];

    public static void RegisterAll(GameRuntime runtime)
    {
        foreach (var registrar in Registrars()) registrar.Register(runtime);
        // Every day is recorded from the first scene on.
        runtime.Module<DayRecorder>();
        runtime.Module<ReplayWatch>();
    }
}
