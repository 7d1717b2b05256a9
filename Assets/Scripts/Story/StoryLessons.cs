namespace Deadrows;

/// <summary>
/// The story's lines that teach a control hand that control to the player while they wait: walking along
/// and across the rows, or kicking, reloading and changing weapons. Once the player has done it the line
/// moves on by itself (Continue still works).
/// </summary>
public sealed class StoryLessons : Behaviour
{
    /// <summary>How far a lesson lets the player walk on from where its line found them, and back (the story's view ends close behind).</summary>
    public const float RoomAhead = 3f;
    public const float RoomBehind = 1.2f;

    /// <summary>How far along the street counts as having walked.</summary>
    public const float WalkedDistance = 1f;

    /// <summary>How long a learnt line stays up after it was done, so the player sees it answered.</summary>
    public const float AnsweredHold = 0.6f;

    public StoryTimeline? timeline;
    public Player? player;

    /// <summary>The line that teaches walking along the street and between the rows.</summary>
    public string? walkLine;

    /// <summary>The line that teaches stepping between the rows.</summary>
    public string? rowsLine;

    /// <summary>The line that teaches kicking, reloading and changing weapons.</summary>
    public string? actLine;

    private string? lessonLine;
    private Vector2 origin;
    private int originRow;
    private Weapon? originWeapon;
    private MeleeWeapon? originMelee;
    private float doneAt = -1f;

    private string? Showing => timeline?.WaitingLine;

    private Player? Player => IsAlive(player) && !player.isDead ? player : null;

    /// <summary>The line shown lets the player walk (the story otherwise holds the player still).</summary>
    public bool LetsPlayerWalk => Showing is { } line && (line == walkLine || line == rowsLine) && Player is not null;

    /// <summary>The line shown teaches Space (the kick), so Space is not the key that moves it on.</summary>
    public bool TakesSpace => Showing is { } line && line == actLine && Player is not null;

    /// <summary>Walks by the player's own keys and stick, within the lesson's room.</summary>
    public void Walk(Player player)
    {
        PlayerWalk.ReadInput(player);
        var x = player.Transform.Position.X;
        if ((x > origin.X + RoomAhead && player.xInput > 0f) || (x < origin.X - RoomBehind && player.xInput < 0f)) player.xInput = 0f;
    }

    protected override void Update()
    {
        if (Player is not { } walker || Showing is not { } line || (line != walkLine && line != rowsLine && line != actLine))
        {
            lessonLine = null;
            return;
        }
        if (line != lessonLine) Begin(line, walker);
        if (line == actLine) DayShortcuts.ReadPlayerKeys(walker);
        if (doneAt < 0f && Done(line, walker)) doneAt = Time.Current;
        if (doneAt >= 0f && Time.Current - doneAt >= AnsweredHold && timeline!.WaitedFor >= StoryControls.ShownBeforeContinue) timeline.ContinueStory();
    }

    private void Begin(string line, Player player)
    {
        lessonLine = line;
        origin = player.Transform.Position;
        originRow = player.groundLayer;
        originWeapon = player.weapon;
        originMelee = player.meleeWeapon;
        doneAt = -1f;
    }

    private bool Done(string line, Player player)
    {
        if (line == walkLine) return MathF.Abs(player.Transform.Position.X - origin.X) >= WalkedDistance || player.groundLayer != originRow;
        if (line == rowsLine) return player.groundLayer != originRow;
        return player.body is { IsKicking: true } || player.weapon is { onReload: true }
            || player.weapon != originWeapon || player.meleeWeapon != originMelee;
    }
}
