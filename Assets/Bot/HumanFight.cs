namespace Deadrows;

/// <summary>
/// The fight as a person plays it, by the same <see cref="FightRules"/> as the perfect bot but on what a
/// person sees: only zombies on screen, each after a reaction time; the aim errs and the pointer moves at
/// a hand's speed (<see cref="HumanAim"/>). A person held by a zombie kicks it, or swings the melee
/// weapon (E) when the gun is empty, and swaps to the second gun (Q) rather than reload with a zombie
/// close; between fights they walk over the golden eggs on the street (<see cref="EggHunt"/>).
/// </summary>
public sealed class HumanFight(RandomSource dice)
{
    /// <summary>A zombie this near counts as close: a reload now is a bite, so swap or swing instead.</summary>
    public const float CloseRange = 2.5f;

    /// <summary>A swing reaches this far ahead; further off, the melee weapon goes back for the gun.</summary>
    public const float MeleeReach = 1.6f;

    private readonly HumanAim aim = new(dice);
    private readonly EggHunt eggs = new();
    private readonly List<Threat> threats = new();
    private readonly List<Zombie> seenZombies = new();
    /// <summary>Seconds with zombies on the street but none in sight before the player walks on to find them.</summary>
    public const float SearchAfter = 2f;

    private float heldSince = -1f;
    private float lastSight;
    private bool anyStanding;

    public void Reset()
    {
        aim.Reset();
        eggs.Reset();
        heldSince = -1f;
        lastSight = Time.Current;
    }

    public void Fight(PlaytestBot bot, DayState day, Player player, float startX)
    {
        if (Camera.Main is not { } camera) return;
        var input = bot.Input;
        var hands = bot.Hands;
        var now = Time.Current;
        Look(day, camera, now);
        var position = player.Transform.Position;
        heldSince = player.zombieContactCount > 0 ? heldSince < 0f ? now : heldSince : -1f;
        var heldFelt = heldSince >= 0f && now - heldSince >= HumanAim.ReactionSeconds ? player.zombieContactCount : 0;
        var weapon = player.weapon;
        var gun = weapon is null ? GunState.None : new GunState(weapon.ammo, weapon.capacity, weapon.onReload, weapon.automatic, weapon.onFire);
        var move = FightRules.Decide(position, startX, threats, gun, heldFelt);
        var near = move.Target == FightMove.NoTarget ? float.MaxValue : MathF.Abs(threats[move.Target].Chest.X - position.X);
        if (near > CloseRange && eggs.Walk(bot, player)) return;
        if (threats.Count > 0 || !anyStanding) lastSight = now;
        // Zombies that stay out of sight (caught on a tool, lured away) are looked for further along the street.
        hands.HoldKey(input, Key.D, now - lastSight > SearchAfter);
        hands.HoldKey(input, Key.W, move.Across > 0);
        hands.HoldKey(input, Key.S, move.Across < 0);
        hands.HoldKey(input, Key.A, move.Along < 0);
        if (move.Target == FightMove.NoTarget)
        {
            hands.HoldFire(input, false);
            if (player.meleeWeapon is not null && weapon is null) Tap(bot, Key.Q);
            else if (move.Reload) Tap(bot, Key.R);
            return;
        }
        if (Swap(bot, player, weapon, gun, near, heldFelt > 0)) return;
        var target = threats[move.Target];
        var aimOnScreen = camera.WorldToScreen(aim.AimPoint(seenZombies[move.Target], target.Chest, position, now));
        hands.PointAt(input, HumanAim.Glide(hands.Pointer, aimOnScreen, Time.UnscaledDelta));
        var onAim = aim.Ready(hands.Pointer, aimOnScreen, now);
        if (move.Kick && player.body is { IsKicking: false }) Tap(bot, Key.Space);
        else if (weapon is null) hands.HoldFire(input, player.meleeWeapon is not null && near <= MeleeReach && !hands.FireHeld);
        else if (move.Reload) Tap(bot, Key.R);
        else if (!move.Fire || !onAim || FightRules.PressAgain(gun, hands.FireHeld)) hands.HoldFire(input, false);
        else if (hands.FireHeld || GameRuntime.Current.Module<UiModule>().Raycast(hands.Pointer) is null) hands.HoldFire(input, true);
    }

    // The zombies a person has taken in: on screen for a reaction time, standing.
    private void Look(DayState day, Camera camera, float now)
    {
        threats.Clear();
        seenZombies.Clear();
        anyStanding = false;
        foreach (var zombie in day.Zombies)
        {
            if (!EngineObject.IsAlive(zombie) || zombie.body is not { } body || body.isDead || !EngineObject.IsAlive(body.chest)) continue;
            anyStanding = true;
            var chest = body.chest.Transform.Position;
            var screen = camera.WorldToScreen(chest);
            var onScreen = screen.X is >= 0f and < VirtualScreen.Width && screen.Y is >= 0f and < VirtualScreen.Height;
            if (!aim.Sees(zombie, chest, onScreen, now)) continue;
            threats.Add(new Threat(chest, zombie.Transform.Position.Y, true));
            seenZombies.Add(zombie);
        }
        aim.Forget(now);
    }

    // Held with an empty gun: the melee weapon. A zombie close while the gun is empty: the other gun if it is loaded.
    private static bool Swap(PlaytestBot bot, Player player, Weapon? weapon, GunState gun, float near, bool held)
    {
        if (weapon is null || player.changingWeapon) return false;
        var dry = gun.Ammo == 0 || gun.Reloading;
        if (!dry || near > CloseRange) return false;
        var other = weapon == player.primaryWeapon ? player.secondaryWeapon : player.primaryWeapon;
        if (other is { ammo: > 0 } && !held) return Tap(bot, Key.Q);
        var melee = DayState.Current.IsPlayground ? DO.Playground.meleeWeapon : DO.Campaign.meleeWeapon;
        return held && !string.IsNullOrEmpty(melee) && Tap(bot, Key.E);
    }

    private static bool Tap(PlaytestBot bot, Key key)
    {
        bot.Hands.HoldFire(bot.Input, false);
        bot.Hands.TapKey(key);
        return true;
    }
}
