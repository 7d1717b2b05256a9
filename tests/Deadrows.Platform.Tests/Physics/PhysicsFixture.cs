using System.Numerics;
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>A fresh runtime with a few builders for bodies and colliders; one fixed step per frame.</summary>
public abstract class PhysicsFixture : RuntimeFixture
{
    protected PhysicsModule Physics => Runtime.Module<PhysicsModule>();

    /// <summary>A box collider on a new object; with a body type, a rigid body too.</summary>
    protected static GameObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? bodyType = null,
        bool trigger = false, int layer = 0, Transform? parent = null)
    {
        var go = new GameObject(name) { Layer = layer };
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = position;
        if (bodyType is { } type)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.BodyType = type;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    protected static ContactLog Log(GameObject go) => go.GetComponent<ContactLog>() ?? go.AddComponent<ContactLog>();
}
