namespace Deadrows;

/// <summary>Drops what a zombie carries (hats, helmets, shields, a rifle): each falls loose and is cleared away.</summary>
public static class CarriedItems
{
    /// <summary>A dropped item loses its physics this long after the drop.</summary>
    public const float SettleAfter = 3f;

    /// <summary>A dropped item is gone this long after the drop.</summary>
    public const float RemoveAfter = 20f;

    public static void Drop(List<GameObject> items)
    {
        foreach (var item in items)
        {
            if (!EngineObject.IsAlive(item)) continue;
            item.Transform.SetParent(null, worldPositionStays: true);
            if (item.GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = -1;
            if (item.GetComponent<Rigidbody2D>() is { } body)
            {
                body.BodyType = RigidbodyType2D.Dynamic;
                body.AddForce(new Vector2(50f * GameRandom.Range(0.5f, 1f), 0f));
                body.AddTorque(200f * GameRandom.Range(0.5f, 1f));
                EngineObject.Destroy(item.GetComponent<Collider2D>(), SettleAfter);
                EngineObject.Destroy(body, SettleAfter);
                EngineObject.Destroy(item, RemoveAfter);
            }
            if (item.GetComponent<BodyPart>() is { } part) EngineObject.Destroy(part);
        }
    }
}
