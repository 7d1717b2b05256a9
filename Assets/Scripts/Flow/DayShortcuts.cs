namespace Deadrows;

/// <summary>The day battle's keys, read each frame while no story runs and the game is not paused.</summary>
public static class DayShortcuts
{
    public static void Read(CampaignGame game)
    {
        if (Input.GetKeyDown(Key.C)) game.ToggleControls();
        if (game.player is { isDead: false } player) ReadPlayerKeys(player);
    }

    /// <summary>Q swaps the gun, E or F takes the melee weapon, Space kicks, R reloads.</summary>
    public static void ReadPlayerKeys(Player player)
    {
        if (Input.GetKeyDown(Key.Q)) player.SwapWeapon();
        if (Input.GetKeyDown(Key.E) || Input.GetKeyDown(Key.F)) player.SwapMeleeWeapon();
        if (Input.GetKeyDown(Key.Space)) player.Kick();
        if (Input.GetKeyDown(Key.R)) player.ReloadWeapon();
    }
}
