namespace Deadrows;

/// <summary>What a zombie touches: the player-side objects it may bite, and whether it holds the player.</summary>
internal static class ZombieContacts
{
    public static void Catch(Zombie zombie, GameObject other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        zombie.contactedPlayerObject.Add(other);
        zombie.attackTarget = other;
        zombie.CanAttack();
        if (other.GetComponent<Player>() is not { } player) return;
        zombie.Wakeup();
        zombie.isTouchPlayer = true;
        player.zombieContactCount += 1;
        zombie.SetBool(ZombieAnimation.IsTouchPlayer, true);
    }

    /// <summary>Losing any contact stops the biting until the next contact begins, even while another remains.</summary>
    public static void Release(Zombie zombie, GameObject other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        zombie.contactedPlayerObject.Remove(other);
        zombie.CannotAttack();
        if (other.GetComponent<Player>() is not { } player) return;
        zombie.isTouchPlayer = false;
        player.zombieContactCount -= 1;
        zombie.SetBool(ZombieAnimation.IsTouchPlayer, false);
    }
}
