namespace Deadrows;

/// <summary>
/// The day as the rest of the game sees it, kept per game runtime: the running day's player, live
/// zombies, mode, day number, story state and waves, the item cache, the kills and the income. Zombies,
/// animals, tools, weapons and the bot ask it, not the day controller; a zombie's death is told to it
/// as a kill. Two games side by side (tests) never read each other's day.
/// </summary>
public sealed class DayState : EngineModule
{
    // Per runtime like the rest: an empty street nobody shares.
    private readonly List<Zombie> noZombies = new();

    public CampaignGame? game;
    public Player? player;
    public CellPhone? cellPhone;
    public readonly Dictionary<string, Item> itemCache = new();
    public int zombieKillCount;
    public int dayIncome;
    public bool exited;
    public float framerate;

    /// <summary>Raised when a campaign day is lost, as the game-over screen opens.</summary>
    public event Action? GameOver;

    /// <summary>Raised after a zombie's death is counted, with the money it brought in.</summary>
    public event Action<int>? ZombieKilled;

    public static DayState Current => GameRuntime.Current.Module<DayState>();

    /// <summary>The day controller while a day scene runs; null before, between and after days.</summary>
    public CampaignGame? Running => EngineObject.IsAlive(game) ? game : null;

    public bool IsRunning => Running is not null;

    /// <summary>The running day's item bar (its buttons), if a day runs.</summary>
    public Transform? ItemListView => Running?.itemListView;

    /// <summary>The running day is resting between waves.</summary>
    public bool IsWaveCleared => Running is { isWaveCleared: true };

    /// <summary>The running day's player while it exists.</summary>
    public Player? DayPlayer => Running?.player is { } survivor && EngineObject.IsAlive(survivor) ? survivor : null;

    public bool IsPlayground => Running is { isPlayground: true };

    /// <summary>The running day is paused (its pause screen is open).</summary>
    public bool IsPaused => Running is { IsPaused: true };

    /// <summary>The running day's won or lost end has begun.</summary>
    public bool IsFinished => Running is { finished: true };

    /// <summary>The running day's waves begun so far; 0 with no day.</summary>
    public int WaveCount => Running?.waveCount ?? 0;

    /// <summary>The running day's waves in all; 0 with no day.</summary>
    public int WaveTotal => Running?.waveTotal ?? 0;

    /// <summary>Raised as each of the running day's waves starts; none with no day.</summary>
    public GameEvent? WaveStart => Running?.onWaveStart;

    /// <summary>The running day's ground object, whose strips the street's rows are.</summary>
    public Transform? Ground => Running?.ground;

    /// <summary>A campaign day runs (not the sandbox, not a screen between days).</summary>
    public bool IsCampaign => Running is { isPlayground: false };

    /// <summary>The campaign day of the running day; 0 in the sandbox or with no day.</summary>
    public int Day => Running?.day ?? 0;

    /// <summary>The running day's story step (0 with no story or no day); the story's timeline moves it on.</summary>
    public int StoryState
    {
        get => Running?.storyState ?? 0;
        set
        {
            if (Running is { } game) game.storyState = value;
        }
    }

    /// <summary>The running day's live zombies, to read (a list, so walking it allocates nothing); none with no day.</summary>
    public List<Zombie> Zombies => Running?.zombies ?? noZombies;

    /// <summary>A zombie joins the running day's live zombies when it first becomes active.</summary>
    public void Join(Zombie zombie) => Running?.zombies.Add(zombie);

    /// <summary>A zombie leaves the live zombies when it dies or is removed.</summary>
    public void Leave(Zombie zombie) => Running?.zombies.Remove(zombie);

    /// <summary>A zombie died: one kill more, its money into the day's income.</summary>
    public void CountKill(int money)
    {
        zombieKillCount += 1;
        Income(money);
        ZombieKilled?.Invoke(money);
    }

    /// <summary>The running day is lost: the game-over screen opens.</summary>
    public void Lose() => Running?.Gameover();

    /// <summary>Drops the tool being placed and brings the item bar back, if a day runs.</summary>
    public void CancelPlacing() => Running?.CancelPlaceTools();

    public void Income(int money) => dayIncome += money;

    public void TellGameOver() => GameOver?.Invoke();
}
