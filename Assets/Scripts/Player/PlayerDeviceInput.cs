namespace Deadrows;

/// <summary>
/// The desktop's controls besides the keys the day reads: the left mouse button held over the street (not
/// over an on-screen control) fires where the pointer is; a gamepad's right stick points the gun, its right
/// trigger fires, A kicks, X reloads, Y swaps the gun and B takes the melee weapon. Nothing is taken
/// while the day is paused.
/// </summary>
public sealed class PlayerDeviceInput : Behaviour
{
    /// <summary>How far ahead of the shoulder the stick's aim point lies, in world units.</summary>
    public const float StickAimReach = 3f;

    public Player? player;

    private bool mouseHeld;
    private bool triggerHeld;

    protected override void Update()
    {
        if (player is null || player.isDead) return;
        if (Player.DayPaused || Time.Scale == 0f)
        {
            Release(player);
            return;
        }
        ReadMouse(player);
        ReadGamepad(player);
    }

    private void ReadMouse(Player target)
    {
        if (Input.GetMouseButtonDown(0) && !EventSystem.Current.IsPointerOverGameObject())
        {
            mouseHeld = true;
            target.UpdatePointerPos(Input.MousePosition);
            target.StartAttack();
        }
        else if (mouseHeld && !Input.GetMouseButton(0))
        {
            mouseHeld = false;
            target.StopAttack();
        }
        else if (mouseHeld) target.UpdatePointerPos(Input.MousePosition);
    }

    private void ReadGamepad(Player target)
    {
        var stick = Input.RightStick;
        if (stick != Vector2.Zero && !mouseHeld && target.body?.gunPivot is { } pivot && Camera.Main is { } camera)
        {
            // Raised by the muzzle's height, as the aim measures from the pivot to the barrel's line.
            var muzzle = new Vector2(0f, target.weapon?.offset.Y ?? 0f);
            target.UpdatePointerPos(camera.WorldToScreen(pivot.Position + Vector2.Normalize(stick) * StickAimReach + muzzle));
        }
        var held = Input.GetGamepadButton(GamepadButton.RightTrigger);
        if (held != triggerHeld)
        {
            triggerHeld = held;
            if (held) target.StartAttack();
            else target.StopAttack();
        }
        // While a tool is carried, A and B place it and put it back (the item bar reads them).
        if (IsAlive(target.placingTool)) return;
        if (Input.GetGamepadButtonDown(GamepadButton.A)) target.Kick();
        if (Input.GetGamepadButtonDown(GamepadButton.X)) target.ReloadWeapon();
        if (Input.GetGamepadButtonDown(GamepadButton.Y)) target.SwapWeapon();
        if (Input.GetGamepadButtonDown(GamepadButton.B)) target.SwapMeleeWeapon();
    }

    /// <summary>A pause lets go of the trigger, so the gun does not fire on when play resumes.</summary>
    private void Release(Player target)
    {
        if (!mouseHeld && !triggerHeld) return;
        mouseHeld = false;
        triggerHeld = false;
        target.StopAttack();
    }
}
