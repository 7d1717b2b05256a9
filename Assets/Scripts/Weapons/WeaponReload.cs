namespace Deadrows;

/// <summary>
/// A reload under way, each frame: the reloading hand travels to the magazine on the body, takes it and
/// brings it to the gun, where the paused reload clip resumes. A reload stuck for too long is finished
/// by force and started again with the gun full.
/// </summary>
public static class WeaponReload
{
    public const float Timeout = 4f;

    public static void Step(Weapon gun)
    {
        var hand = gun.ReloadHand;
        if (!gun.newMagazinePickedUp && Time.Current - gun.ReloadStartedAt > Timeout)
        {
            gun.TakeMagazion(hand);
            gun.MagazineChanged();
            gun.Cocked();
            gun.Reload();
            return;
        }
        if (gun.noReloadPosition)
        {
            gun.TakeMagazion(hand);
            if (gun.animator is not null) gun.animator.Enabled = true;
        }
        else if (!gun.cocked) Fetch(gun, hand);
        if (gun.newMagazineReady && gun.animator is not null) gun.animator.Enabled = true;
    }

    private static void Fetch(Weapon gun, Transform hand)
    {
        var speed = (gun.player?.speed ?? 0f) + 1f;
        var dt = Time.Delta;
        if (!gun.newMagazinePickedUp && gun.magazine is not null)
        {
            var target = gun.magazine.Transform.Position;
            hand.Position = HandTravel.Step(hand.Position, target, speed, dt, slowNearGoal: true);
            if (Vector2.Distance(hand.Position, target) <= HandTravel.ReachedWithin) gun.TakeMagazion(hand);
        }
        else if (gun.newMagazinePickedUp && !gun.newMagazineReady && gun.magazineHandler is not null)
        {
            var target = gun.magazineHandler.Position;
            hand.Position = HandTravel.Step(hand.Position, target, speed, dt, slowNearGoal: false);
            if (Vector2.Distance(hand.Position, target) <= HandTravel.ReachedWithin) gun.newMagazineReady = true;
        }
    }
}
