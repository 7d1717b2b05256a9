namespace Deadrows;

/// <summary>The character's fall: the rig lets go of the animation and the hands and drops as a ragdoll in the player's row.</summary>
public static class PlayerDeath
{
    private const float HeadPushMin = 200f;
    private const float HeadPushMax = 300f;

    public static void Fall(Player player)
    {
        player.weapon?.Stop();
        if (player.rb is not null) player.rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        // The root's box is what zombies run into; left standing it would prop the falling body up.
        if (player.GetComponent<Collider2D>() is { } box) box.Enabled = false;
        if (player.body is not { } body) return;
        foreach (var part in body.rbs)
            if (EngineObject.IsAlive(part)) part.GameObject.Layer = player.groundLayer;
        if (body.animator is not null) EngineObject.Destroy(body.animator);
        body.animator = null;
        if (body.ikManager is not null) body.ikManager.Enabled = false;
        foreach (var part in body.rbs)
        {
            if (!EngineObject.IsAlive(part)) continue;
            part.BodyType = RigidbodyType2D.Dynamic;
            if (part.GetComponent<Collider2D>() is { } shape) shape.IsTrigger = false;
            if (part.Name == PlayerBody.HeadName) part.AddForce(-Vector2.UnitX * GameRandom.Range(HeadPushMin, HeadPushMax));
        }
        DestroyObject(body.leftHandJoint);
        DestroyObject(body.rightHandJoint);
        DestroyObject(body.kickCollider?.Transform);
        if (player.meleeWeapon is { } melee) EngineObject.Destroy(melee.GameObject);
        else if (player.weapon is { } gun) EngineObject.Destroy(gun.GameObject);
        foreach (var hand in player.GetComponentsInChildren<PlayerTargetJoint>(includeInactive: true))
        {
            if (hand.tj is not null) EngineObject.Destroy(hand.tj);
            EngineObject.Destroy(hand);
        }
    }

    private static void DestroyObject(Transform? transform)
    {
        if (transform is not null && EngineObject.IsAlive(transform)) EngineObject.Destroy(transform.GameObject);
    }
}
