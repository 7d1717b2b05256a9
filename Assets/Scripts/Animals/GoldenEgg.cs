namespace Deadrows;

/// <summary>A golden egg on the road: the player walking over it (in the same row) takes its gold.</summary>
public sealed class GoldenEgg : Behaviour
{
    private const float PickupReach = 0.5f;

    public int gold = 1;
    public AudioClip? pickupAudio;

    protected override void Update()
    {
        if (Player.Instance is not { } player || !IsAlive(player)) return;
        var offset = player.Transform.Position - Transform.Position;
        if (MathF.Abs(offset.X) >= PickupReach || MathF.Abs(offset.Y) >= PickupReach) return;
        player.audioSource?.PlayOneShot(pickupAudio);
        DO.Player.gold += gold;
        Destroy(GameObject);
    }
}
