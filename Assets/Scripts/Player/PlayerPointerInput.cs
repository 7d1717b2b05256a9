namespace Deadrows;

/// <summary>
/// The desktop's fire control: the left mouse button held over the street (not over an on-screen control)
/// fires where the pointer is; a gamepad's right trigger fires where the gun already points.
/// </summary>
public sealed class PlayerPointerInput : Behaviour
{
    public Player? player;

    private bool mouseHeld;
    private bool triggerHeld;

    protected override void Update()
    {
        if (player is null || player.isDead) return;
        ReadMouse(player);
        ReadTrigger(player);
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

    private void ReadTrigger(Player target)
    {
        var held = Input.GetGamepadButton(GamepadButton.RightTrigger);
        if (held == triggerHeld) return;
        triggerHeld = held;
        if (held) target.StartAttack();
        else target.StopAttack();
    }
}
