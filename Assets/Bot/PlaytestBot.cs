using System.Diagnostics;

namespace Deadrows;

/// <summary>
/// The playtest bot: plays the game through the simulated input only (the pointer, clicks on buttons'
/// rectangles, keys, text, slider drags), reading the world and the interface to decide. At the end of
/// each frame it looks at the screen, lets that screen's plan act, and hands the next input change to
/// the frame that follows. It keeps a day-by-day report and stops the run when the campaign ends, when
/// the days asked for are played, or when its watchdog sees no progress. With <see cref="BotDevice.Pad"/>
/// its hands touch the gamepad alone.
/// </summary>
public sealed class PlaytestBot : EngineModule
{
    public const string DefaultName = "Playtest Bot";

    /// <summary>Frames a new screen gets to start and show before the bot acts on it.</summary>
    public const int SettleFrames = 10;

    /// <summary>Real seconds (simulated ones when headless) without progress before the watchdog ends the run.</summary>
    public const float WatchdogSeconds = 150f;

    /// <summary>Frames the end stays on screen before the run quits.</summary>
    public const int StopFrames = 90;

    private readonly Stopwatch wall = new();
    private BotPlan[] plans = [];
    private BotPlan? plan;
    private BotDays? days;
    private SoakWatch? soak;
    private string scene = string.Empty;
    private bool loaded = true;
    private int settle;
    private int stopIn = -1;
    private double lastProgress;

    public BotMode Mode { get; private set; }

    public BotSkill Skill { get; private set; }

    public BotStory Story { get; private set; }

    /// <summary>The bot's own draws (its aim's error), apart from the game's so a perfect run replays as before.</summary>
    public RandomSource Dice { get; private set; } = new(0);

    /// <summary>Days to play before stopping; null plays until the campaign ends.</summary>
    public int? DaysLimit { get; private set; }

    public string PlayerName { get; set; } = DefaultName;

    public BotHands Hands { get; } = new();

    public BotReport Report { get; } = new();

    public SimulatedInput Input => Runtime.Module<InputModule>().Simulated;

    /// <summary>The bot has decided to stop and waits out its last frames.</summary>
    public bool Stopping => stopIn >= 0;

    /// <summary>Runs last in every frame, after the game has done all it will.</summary>
    public override int Order => int.MaxValue - 1;

    /// <summary>Starts a bot on a runtime: it plays from the next frame on.</summary>
    public static PlaytestBot Start(GameRuntime runtime, BotMode mode, int? daysLimit, BotSkill skill = BotSkill.Perfect,
        BotStory story = BotStory.Skip, int seed = 0, BotDevice device = BotDevice.Mouse)
    {
        var bot = runtime.Module<PlaytestBot>();
        bot.Mode = mode;
        bot.Skill = skill;
        bot.Story = story;
        bot.Hands.Device = device;
        bot.Dice = new RandomSource(seed);
        bot.Report.Seed = seed;
        bot.Report.Skill = skill == BotSkill.Human ? "human" : "perfect";
        bot.DaysLimit = daysLimit;
        bot.Report.Bot = mode == BotMode.Campaign ? "campaign" : "sandbox";
        bot.Report.DaysAsked = daysLimit;
        bot.days = new BotDays(bot, runtime.Module<FrameCost>());
        if (mode == BotMode.Sandbox) bot.soak = new SoakWatch(runtime, bot.Report.Soak);
        runtime.Module<FrameCostStart>();
        bot.plans = [new MenuPlan(), new DayPlan(), new ShopPlan(), new PreparePlan(), new FinishPlan(), new UnknownScreenPlan()];
        // A scene loaded again under the same name (the sandbox rebuilt, the story's day begun afresh) is a new screen too.
        runtime.Scenes.SceneLoaded += _ => bot.loaded = true;
        bot.wall.Start();
        runtime.Log.Info($"The {bot.Report.Skill} playtest bot plays the {bot.Report.Bot}{(daysLimit is { } n ? $" for {n} day(s)" : string.Empty)}.");
        return bot;
    }

    /// <summary>A line in the log, marked as the bot's.</summary>
    public void Note(string message) => Runtime.Log.Info($"Bot [{scene}] {message}");

    /// <summary>Something moved on (a kill, a buy, a new screen): the watchdog starts counting again.</summary>
    public void Progress() => lastProgress = Runtime.Clock.UnscaledTime;

    /// <summary>Ends the run after a few frames with the reason in the report.</summary>
    public void Stop(string reason)
    {
        if (Stopping) return;
        Report.StoppedBy = reason;
        Note($"stops: {reason}");
        Hands.LetGo(Input);
        stopIn = StopFrames;
        Finish();
    }

    /// <summary>Brings the report's totals up to date (the run may end without <see cref="Stop"/>).</summary>
    public void Finish()
    {
        days?.Close();
        if (Mode == BotMode.Sandbox) Report.SandboxFrameMs = Runtime.Module<FrameCost>().Take();
        Report.SimulatedSeconds = Math.Round(Runtime.Clock.FrameTime, 2);
        Report.RealSeconds = Math.Round(wall.Elapsed.TotalSeconds, 2);
        Report.SpeedFactor = Report.RealSeconds > 0 ? Math.Round(Report.SimulatedSeconds / Report.RealSeconds, 1) : 0;
    }

    protected override void FrameEnd()
    {
        if (days is null) return;
        if (Stopping)
        {
            if (stopIn-- == 0) Runtime.Quit();
            return;
        }
        if (loaded) Enter(Runtime.Scenes.ActiveSceneName);
        days.Track();
        soak?.Track();
        if (Stopping) return;
        if (Runtime.Clock.UnscaledTime - lastProgress > WatchdogSeconds)
        {
            Stop($"watchdog: nothing moved on for {WatchdogSeconds:0} s on {scene}");
            return;
        }
        if (settle > 0) settle--;
        else if (!Hands.IsBusy && !SceneFade.IsFading) plan?.Act(this);
        Hands.Step(Input);
    }

    private void Enter(string active)
    {
        loaded = false;
        scene = active;
        Hands.LetGo(Input);
        plan = Array.Find(plans, candidate => candidate.Plays(active));
        plan?.Begin(this);
        settle = plan?.LookFrames ?? SettleFrames;
        Progress();
        Note("enters the screen");
    }
}
