namespace Deadrows;

/// <summary>
/// A day scene, campaign or sandbox: the bot presses through the story's dialogue (or its skip), resumes
/// a paused day, sets the sandbox up, places a tool from the item bar in the rests between waves (and
/// mounts a gun on a new turret), walks over a thrown phone to take it back, and otherwise fights by <see cref="FightRules"/> with the pointer, the fire button and the keys.
/// </summary>
public sealed class DayPlan : BotPlan
{
    /// <summary>Frames between two looks for the story's buttons.</summary>
    public const int StoryLookEvery = 20;

    /// <summary>With --verbose, a line on the fight every this many frames.</summary>
    public const int TraceEvery = 50;

    private readonly List<Threat> threats = new();
    private readonly SandboxSetup sandbox = new();
    private readonly ToolPlacingPlan tools = new();
    private HumanFight? human;
    private float startX;
    private bool started;
    private int retryWait;
    private int storyWait;

    public override bool Plays(string scene) => scene is DayScenes.Campaign or DayScenes.Playground;

    public override void Begin(PlaytestBot bot)
    {
        started = false;
        retryWait = 0;
        storyWait = 0;
        sandbox.Reset();
        tools.Reset();
        if (bot.Skill == BotSkill.Human) (human ??= new HumanFight(bot.Dice)).Reset();
    }

    public override void Act(PlaytestBot bot)
    {
        var day = DayState.Current;
        if (day.DayPlayer is not { } player) return;
        if (!started)
        {
            started = true;
            startX = player.Transform.Position.X;
        }
        if (player.isDead) PlayOn(bot, day);
        else if (day.IsFinished) bot.Hands.LetGo(bot.Input);
        else if (day.IsPaused) PressResume(bot);
        // The story's first zombie stands until the player shoots it down.
        else if (day.StoryState > 0 && !(bot.Story == BotStory.Play && day.StoryState == StoryStates.FirstZombie)) PressStory(bot);
        else if (day.IsPlayground && !sandbox.Done) Setup(bot);
        else if (TurretGunPlan.Open() is { } gunList) TurretGunPlan.Act(bot, gunList);
        else if (tools.Wants(day, player)) Place(bot, day);
        else if (PhonePickup.Wants()) PhonePickup.Act(bot, player);
        else if (human is not null && bot.Skill == BotSkill.Human) human.Fight(bot, day, player, startX);
        else Fight(bot, day, player);
    }

    /// <summary>Frames between two presses of the game-over screen's retry (it may not answer while it comes in).</summary>
    public const int RetryLookEvery = 60;

    // Game over: a person with a Clone or the retry's gold plays the day again.
    private void PlayOn(PlaytestBot bot, DayState day)
    {
        bot.Hands.LetGo(bot.Input);
        if (retryWait-- > 0 || day.IsPlayground) return;
        retryWait = RetryLookEvery;
        if (!RetryRule.CanRetry(bot.Skill, day.Day, DO.Campaign.availableItems.Contains(RetryRule.Clone), DO.Player.gold)) return;
        BotEyes.Look();
        PressFirst(bot, "CloneButton", "RetryButton");
    }

    private static void PressResume(PlaytestBot bot)
    {
        BotEyes.Look();
        PressFirst(bot, "ResumeButton");
    }

    private void PressStory(PlaytestBot bot)
    {
        bot.Hands.LetGo(bot.Input);
        if (storyWait-- > 0) return;
        storyWait = StoryLookEvery;
        BotEyes.Look();
        var buttons = BotEyes.PressableButtons();
        var names = buttons.Select(button => button.Name).ToList();
        // Playing the story presses its lines; otherwise its skip comes first.
        var choices = bot.Story == BotStory.Play ? names.Where(name => !name.Contains("Skip", StringComparison.Ordinal)) : names;
        if (LikelyButton.Pick(choices, goOnOnly: true) is not { } pick) return;
        var button = buttons[names.IndexOf(pick)];
        // The story's own buttons sit outside the pad's focus: A takes a line on, Back asks to skip.
        if (bot.Hands.Device == BotDevice.Pad && !PadGestures.IsFocusable(button))
        {
            bot.Note($"answers {pick} with the pad");
            bot.Hands.TapPad(pick.Contains("Skip", StringComparison.Ordinal) ? GamepadButton.Back : GamepadButton.A);
        }
        else Press(bot, button);
    }

    private void Setup(PlaytestBot bot)
    {
        bot.Hands.LetGo(bot.Input);
        sandbox.Act(bot);
    }

    private void Place(PlaytestBot bot, DayState day)
    {
        bot.Hands.LetGo(bot.Input);
        tools.Act(bot, day);
    }

    private void Fight(PlaytestBot bot, DayState day, Player player)
    {
        var input = bot.Input;
        var hands = bot.Hands;
        threats.Clear();
        foreach (var zombie in day.Zombies)
        {
            if (!EngineObject.IsAlive(zombie) || zombie.body is not { } body || !EngineObject.IsAlive(body.chest)) continue;
            threats.Add(new Threat(body.chest.Transform.Position, zombie.Transform.Position.Y, !body.isDead));
        }
        var position = player.Transform.Position;
        var weapon = player.weapon;
        var gun = weapon is null ? GunState.None : new GunState(weapon.ammo, weapon.capacity, weapon.onReload, weapon.automatic, weapon.onFire);
        var move = FightRules.Decide(position, startX, threats, gun, player.zombieContactCount);
        if (Time.FrameCount % TraceEvery == 0 && GameRuntime.Current.Log.MinimumLevel <= LogLevel.Debug) Trace(position, move, gun, player);

        // The fight never walks right by holding D (only a walk to the thrown phone does).
        hands.HoldKey(input, Key.D, false);
        hands.HoldKey(input, Key.W, move.Across > 0);
        hands.HoldKey(input, Key.S, move.Across < 0);
        hands.HoldKey(input, Key.A, move.Along < 0);
        if (move.Target != FightMove.NoTarget && Camera.Main is { } camera) hands.PointAt(input, camera.WorldToScreen(threats[move.Target].Chest));
        if (move.Kick && player.body is { IsKicking: false })
        {
            hands.HoldFire(input, false);
            hands.TapKey(Key.Space);
        }
        else if (move.Reload)
        {
            hands.HoldFire(input, false);
            hands.TapKey(Key.R);
        }
        else if (!move.Fire || FightRules.PressAgain(gun, hands.FireHeld)) hands.HoldFire(input, false);
        // A press over a control would press the control, not fire: wait until the aim leaves it.
        else if (hands.FireHeld || hands.Device == BotDevice.Pad || GameRuntime.Current.Module<UiModule>().Raycast(hands.Pointer) is null) hands.HoldFire(input, true);
    }

    private void Trace(Vector2 position, FightMove move, GunState gun, Player player)
    {
        var target = move.Target < 0 ? "none" : $"{threats[move.Target].Chest.X - position.X:0.0} ahead on the row at {threats[move.Target].RowY:0.00}";
        GameRuntime.Current.Log.Debug($"Bot fights at {position.X:0.0},{position.Y:0.00} among {threats.Count} zombies: target {target}, " +
            $"ammo {gun.Ammo}{(gun.Reloading ? " reloading" : string.Empty)}, held by {player.zombieContactCount}, health {DO.Campaign.playerHealth:0}; {move}");
    }
}
