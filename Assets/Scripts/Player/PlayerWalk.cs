namespace Deadrows;

/// <summary>The player's walk: input from the stick and the keys (or the story), 1.2 × speed along the rows, 0.4 × across.</summary>
public static class PlayerWalk
{
    private const float BackwardsFactor = 0.8f;
    private const float SlowestHeld = 0.1f;
    private const float AlongRowsFactor = 1.2f;
    private const float AcrossRowsFactor = 0.4f;

    public static void Move(Player player)
    {
        var body = player.body;
        var animator = body?.animator;
        if (body is { IsKicking: true })
        {
            animator!.SetFloat("xInput", 0f);
            animator.SetFloat("yInput", 0f);
            return;
        }
        if (player.isPlacingItem) return;
        if (!Player.InStory) ReadInput(player);
        var position = player.Transform.Position;
        if (position.X > player.MaxMoveX && player.xInput > 0f) player.xInput = 0f;
        animator?.SetFloat("xInput", player.xInput);
        animator?.SetFloat("yInput", player.yInput);
        var dt = Time.Delta;
        var s = EffectiveSpeed(player);
        var next = new Vector2(position.X + dt * s * player.xInput * AlongRowsFactor, position.Y + dt * s * player.yInput * AcrossRowsFactor);
        player.Transform.Position = OnStreet(next, position);
    }

    /// <summary>
    /// The survivor keeps to the strips and stops short of the street's ends: a step never goes farther
    /// out than where it started (one put outside by a scene is not pulled back).
    /// </summary>
    public static Vector2 OnStreet(Vector2 next, Vector2 from)
    {
        var groundY = StreetBounds.GroundY;
        return new Vector2(
            Within(next.X, from.X, StreetBounds.Left + StreetBounds.EndMargin, StreetBounds.Right - StreetBounds.EndMargin),
            Within(next.Y, from.Y, StreetBounds.Bottom(groundY), StreetBounds.Top(groundY)));
    }

    private static float Within(float next, float from, float low, float high)
    {
        if (next > high && next > from) return MathF.Max(from, high);
        if (next < low && next < from) return MathF.Min(from, low);
        return next;
    }

    /// <summary>
    /// At speed 5, backwards gives 4; three zombies touching leave 1, and five would give -1, so
    /// 0.1 is used.
    /// </summary>
    public static float EffectiveSpeed(Player player)
    {
        var s = player.xInput < 0f ? player.speed * BackwardsFactor : player.speed;
        return player.zombieContactCount >= 1 ? MathF.Max(s - player.zombieContactCount, SlowestHeld) : s;
    }

    /// <summary>The player's keys and stick, as the walk reads them when nothing else drives the player.</summary>
    public static void ReadInput(Player player)
    {
        player.xInput = 0f;
        player.yInput = 0f;
        var horizontal = Input.GetAxis("Horizontal");
        var vertical = Input.GetAxis("Vertical");
        var joystick = player.joystick;
        if (joystick is not null && joystick.Horizontal != 0f) player.xInput = joystick.Horizontal + horizontal;
        if (joystick is not null && joystick.Vertical != 0f) player.yInput = joystick.Vertical;
        if (horizontal != 0f) player.xInput = horizontal;
        if (vertical != 0f) player.yInput = vertical;
    }
}
