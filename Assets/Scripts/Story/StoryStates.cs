namespace Deadrows;

/// <summary>
/// The day-one story's steps as <see cref="CampaignGame.storyState"/> holds them. The story's actors act on
/// the ones the timeline or they themselves set; the others only mark where the timeline is. 0 or below:
/// no story.
/// </summary>
public static class StoryStates
{
    public const int None = 0;

    /// <summary>The player is put where the walk in starts and the camera looks at the story's view.</summary>
    public const int Start = 1;

    /// <summary>The first zombie stands on the street until it falls.</summary>
    public const int FirstZombie = 2;

    public const int FirstZombieDown = 3;

    /// <summary>The player walks right on their own.</summary>
    public const int WalkRight = 4;

    /// <summary>The player walks in from the left.</summary>
    public const int WalkingIn = 5;

    /// <summary>The bus and its zombies appear to the right of the player.</summary>
    public const int BusComing = 100;

    /// <summary>The bus drives in until it is close to the player.</summary>
    public const int BusDriving = 101;

    public const int BusStopped = 102;

    /// <summary>The player faces left and backs off.</summary>
    public const int BackingOff = 103;

    public const int BackedOff = 104;

    /// <summary>The player and the bus are set where the day will start.</summary>
    public const int SettingTheStreet = 200;

    public const int StreetSet = 201;

    public static bool IsRunning(int state) => state > None;
}
