namespace Deadrows;

/// <summary>A zombie's bite on what it touches: the player (blood once the armour is gone, and the suit may bite back) or a placed tool.</summary>
internal static class ZombieBite
{
    public static void Bite(Zombie zombie)
    {
        var target = zombie.attackTarget;
        if (zombie.attackAt > Time.Current || !EngineObject.IsAlive(target) || !zombie.isAttackable) return;
        zombie.attackAt = Time.Current + zombie.attackSleep;
        var body = zombie.body;
        if (target.GetComponent<Player>() is { } player)
        {
            // Other wounds have just reached the player's health: this zombie only holds on.
            if (!player.MayWound(zombie.damage)) return;
            if (body is { bitAudios.Count: > 0 }) body.Speak(body.bitAudios[GameRandom.Range(0, body.bitAudios.Count)]);
            Zombie.HurtPlayer(player, zombie.damage);
            var suit = player.body;
            if (body is null || !EngineObject.IsAlive(suit)) return;
            if (suit.armor <= 0f) ShowBlood(body);
            if (suit.backlashDamage > 0f && suit.backlashChance >= GameRandom.Value) Backlash(body, suit);
            return;
        }
        HurtTool(target, zombie.damage);
    }

    private static void ShowBlood(Body body)
    {
        if (!EngineObject.IsAlive(body.mouth) || body.bitEffect is null) return;
        var chestLayer = EngineObject.IsAlive(body.chest) ? body.chest.Layer : body.mouth.Layer;
        EffectCopies.Place(body.bitEffect, body.mouth.Transform.Position, body.mouth.Transform.Rotation, chestLayer);
    }

    /// <summary>The suit hurts the biter back, throwing its chest away from the player.</summary>
    private static void Backlash(Body body, PlayerBody suit)
    {
        if (body.Transform.Find(PartNames.Chest)?.GameObject.GetComponent<BodyPart>() is not { } chest) return;
        var away = chest.Transform.Position - suit.Transform.Position;
        var direction = away.LengthSquared() < 0.00001f * 0.00001f ? Vector2.Zero : Vector2.Normalize(away);
        var force = GameRandom.Range(100, 500);
        chest.TakeHit(suit.backlashDamage, chest.Transform.Position, direction * force);
    }

    /// <summary>Bites a player-side object; a placed tool takes the damage.</summary>
    private static void HurtTool(GameObject target, float damage) => target.GetComponentInParent<Tool>()?.Hurt(damage);
}
