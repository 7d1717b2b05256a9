using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// One running game: clock, random generator, scenes, templates, preferences, localization, log and
/// the engine modules. The static façades (<see cref="Time"/>, <see cref="Scenes"/>,
/// <see cref="Resources"/>, <see cref="GameRandom"/>, ...) reach the runtime of the current thread, so
/// each test can create a fresh one and dispose it.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    [ThreadStatic] private static GameRuntime? current;

    private readonly Stack<Scene> constructionTargets = new();
    private readonly Dictionary<Type, EngineModule> modulesByType = new();
    private EngineModule[] modules = [];
    private readonly List<Exception> loggedExceptions = new();
    private bool disposed;

    private GameRuntime(RuntimeOptions options)
    {
        Options = options;
        DataDirectory = options.InMemory ? null : DataFolder.Resolve(options.DataDirectory);
        var logFile = DataDirectory is not null && options.LogToFile ? Path.Combine(DataDirectory, "deadrows.log") : null;
        Log = new LogWriter(logFile, options.LogLevel, options.LogToConsole);
        if (options.FailOnLoggedExceptions) Log.ExceptionWritten += KeepLoggedException;
        MainThread = new MainThreadContext(Log);
        Clock = new Clock();
        Random = new RandomSource(options.Seed ?? Environment.TickCount);
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Loop = new GameLoop(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this);
        Preferences = new PreferenceStore(DataDirectory is null ? null : Path.Combine(DataDirectory, "preferences.json"), Log);
        Localization = new LocalizationService(Log);
        Localization.LoadFolder(options.LocalizationDirectory ?? Path.Combine(AppContext.BaseDirectory, "Localization"));
    }

    /// <summary>Creates a runtime and makes it the current one of this thread.</summary>
    public static GameRuntime Create(RuntimeOptions options)
    {
        var runtime = new GameRuntime(options);
        current = runtime;
        return runtime;
    }

    /// <summary>The runtime of this thread.</summary>
    public static GameRuntime Current =>
        current ?? throw new InvalidOperationException("No game runtime runs on this thread; create one with GameRuntime.Create.");

    public static GameRuntime? TryGetCurrent() => current;

    public RuntimeOptions Options { get; }

    /// <summary>The data folder, or null for an in-memory runtime.</summary>
    public string? DataDirectory { get; }

    public LogWriter Log { get; }

    /// <summary>Where awaits and finished web requests resume: the main thread, pumped once per frame.</summary>
    public MainThreadContext MainThread { get; }

    public Clock Clock { get; }

    public RandomSource Random { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    public PreferenceStore Preferences { get; }

    public LocalizationService Localization { get; }

    /// <summary>The sorting layers renderers draw on, back to front; only Default until the game defines its own.</summary>
    public SortingLayerTable SortingLayers { get; } = new();

    public GameLoop Loop { get; }

    /// <summary>The window host, or null when headless.</summary>
    public IHost? Host { get; set; }

    /// <summary>Frames per second the window host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The replay module once it exists: the loop asks it each frame whether a replay plays.</summary>
    internal ReplayModule? Replay { get; set; }

    /// <summary>Seconds from the process's start to the end of its first frame (drawn, in a window); null before it.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>A frame was finished (drawn, in a window): the first one is timed from the process's start.</summary>
    internal void NoteFrameDone()
    {
        if (FirstFrameSeconds is not null) return;
        FirstFrameSeconds = ProcessClock.SecondsSinceStart();
        var seconds = FirstFrameSeconds.Value.ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
        Log.Info($"First frame {seconds} s after the start, after {GC.CollectionCount(0)} collections ({GC.CollectionCount(2)} full), {GC.GetTotalAllocatedBytes() / 1e6:F0} MB allocated.");
    }

    /// <summary>Set by <see cref="Quit"/>; hosts end their loop when they see it.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; }

    /// <summary>Engine modules in the order their hooks run.</summary>
    public IReadOnlyList<EngineModule> Modules => modules;

    /// <summary>Changes whenever a module joins, so hosts can refresh what they cached from the list.</summary>
    public int ModulesVersion { get; private set; }

    /// <summary>The scene that new objects are created in: the active scene, or the template space while a template is built.</summary>
    internal Scene ConstructionScene => constructionTargets.Count > 0 ? constructionTargets.Peek() : Scenes.ActiveScene;

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// The exceptions logged so far under <see cref="RuntimeOptions.FailOnLoggedExceptions"/>, which
    /// are then no longer a failure: a test that throws on purpose takes them and checks them.
    /// </summary>
    public IReadOnlyList<Exception> TakeLoggedExceptions()
    {
        lock (loggedExceptions)
        {
            var taken = loggedExceptions.ToArray();
            loggedExceptions.Clear();
            return taken;
        }
    }

    private void KeepLoggedException(Exception exception, string context)
    {
        lock (loggedExceptions) loggedExceptions.Add(new LoggedException(context, exception));
    }

    /// <summary>The module of a type, created and initialized on first use.</summary>
    public T Module<T>() where T : EngineModule, new()
    {
        if (modulesByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var module = new T { Runtime = this };
        AddModule(module);
        return module;
    }

    /// <summary>Adds a module built elsewhere (for instance a backend chosen by the host).</summary>
    public void AddModule(EngineModule module)
    {
        if (modulesByType.ContainsKey(module.GetType()))
            throw new InvalidOperationException($"The runtime already has a {module.GetType().Name}.");
        module.Runtime = this;
        modulesByType[module.GetType()] = module;
        // A fresh array, so a hook loop that is running keeps its own snapshot.
        modules = modules.Append(module).OrderBy(m => m.Order).ToArray();
        ModulesVersion++;
        module.Initialize();
    }

    /// <summary>The module of a type if it exists, without creating it.</summary>
    public T? FindModule<T>() where T : EngineModule =>
        modulesByType.TryGetValue(typeof(T), out var module) ? (T)module : modules.OfType<T>().FirstOrDefault();

    internal ConstructionScope BuildIn(Scene scene)
    {
        constructionTargets.Push(scene);
        return new ConstructionScope(constructionTargets);
    }

    internal readonly struct ConstructionScope(Stack<Scene> targets) : IDisposable
    {
        public void Dispose() => targets.Pop();
    }

    internal T Instantiate<T>(T original, Transform? parent, Vector2? position, float? rotation) where T : EngineObject
    {
        var source = original switch
        {
            GameObject go => go,
            Component component => component.GameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original)),
        };
        if (source.IsDestroyed) throw new ArgumentException($"Cannot copy '{source.Name}': it was destroyed.", nameof(original));
        if (original is Component { DestroyQueued: true })
            throw new ArgumentException($"Cannot copy {original}: it is queued for destruction, and copies leave such components out.", nameof(original));
        var scene = parent?.GameObject.Scene ?? ConstructionScene;
        GameObject copy;
        EngineObject asked;
        using (Lifecycle.Batch())
        {
            copy = TemplateCopier.Copy(source, scene, this, original, out asked);
            copy.Name = source.Name + "(Clone)";
            if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
            if (position is { } p) copy.Transform.Position = p;
            if (rotation is { } r) copy.Transform.Rotation = r;
            Lifecycle.ActivateSubtree(copy);
        }
        return (T)asked;
    }

    /// <summary>
    /// Unloads every scene (OnDisable, OnDestroy), shuts modules down and saves preferences; then, under
    /// <see cref="RuntimeOptions.FailOnLoggedExceptions"/>, throws the exceptions logged and not taken.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        var previous = current;
        current = this;
        try
        {
            Scenes.RaiseClosing();
            Lifecycle.DestroyScene(Scenes.ActiveScene);
            Lifecycle.DestroyScene(Scenes.Survivors);
            Lifecycle.FlushDestroys();
            for (var i = modules.Length - 1; i >= 0; i--)
            {
                try
                {
                    modules[i].Shutdown();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"Shutdown of {modules[i].GetType().Name}");
                }
            }
            Preferences.Save();
        }
        finally
        {
            MainThread.Close();
            Log.Dispose();
            current = previous == this ? null : previous;
        }
        if (TakeLoggedExceptions() is { Count: > 0 } failures)
            throw new AggregateException($"{failures.Count} exception(s) were logged while the game ran.", failures);
    }
}
