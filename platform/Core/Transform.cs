using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Position, rotation (degrees about z, counter-clockwise) and scale of an object, relative to its parent.
/// A negative x scale mirrors the object and its children: that is how characters face.
/// <para>
/// World rotation is the sum of the rotations up the chain and ignores mirroring, so <see cref="Right"/>
/// points along the rotation even under a mirrored parent; points and drawing go through the full
/// matrix (<see cref="LocalToWorld"/>), mirroring included.
/// </para>
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    [TemplateField] private Vector2 localPosition;
    [TemplateField] private float localRotation;
    [TemplateField] private Vector2 localScale = Vector2.One;
    private Transform? parent;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    private float worldRotation;
    private bool dirty = true;

    /// <summary>Raised after the local pose or the parent changes (not when an ancestor moves).</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Raised when the world matrix goes stale (this transform or an ancestor changed since the matrix was
    /// last read). Unchanged since a reader read <see cref="LocalToWorld"/> means the world pose is the same.
    /// </summary>
    internal int WorldStamp { get; private set; }

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public TransformChildren Children => new(children);

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    /// <summary>Rotation relative to the parent, in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Touch();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touch();
        }
    }

    /// <summary>Euler angles (0, 0, z) in [0, 360), as editors show them.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0f, 0f, Mathf.Repeat(localRotation, 360f));
        set => LocalRotation = value.Z;
    }

    public Vector3 EulerAngles
    {
        get => new(0f, 0f, Mathf.Repeat(Rotation, 360f));
        set => Rotation = value.Z;
    }

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(parent.LocalToWorld, out var toParent);
            LocalPosition = Vector2.Transform(value, toParent);
        }
    }

    /// <summary>World rotation in degrees: the sum of the local rotations up the chain.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    /// <summary>The product of the scales up the chain (signs included).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var scale = localScale;
            for (var t = parent; t is not null; t = t.parent) scale *= t.localScale;
            return scale;
        }
    }

    /// <summary>The unit x axis of the world rotation.</summary>
    public Vector2 Right => Mathf.Direction(Rotation);

    /// <summary>The unit y axis of the world rotation.</summary>
    public Vector2 Up => Mathf.Direction(Rotation + 90f);

    /// <summary>Local space to world space, mirroring included (row vectors, as System.Numerics uses).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Matrix3x2.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector2 TransformPoint(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToLocal);

    /// <summary>Rotates a direction by the world rotation (no scale, no mirroring).</summary>
    public Vector2 TransformDirection(Vector2 localDirection) => Mathf.Rotate(localDirection, Rotation);

    public Vector2 InverseTransformDirection(Vector2 worldDirection) => Mathf.Rotate(worldDirection, -Rotation);

    /// <summary>Transforms a vector by rotation and scale, mirroring included, without translation.</summary>
    public Vector2 TransformVector(Vector2 localVector) => Vector2.TransformNormal(localVector, LocalToWorld);

    public void Translate(Vector2 worldDelta) => Position += worldDelta;

    public void Rotate(float degrees) => LocalRotation += degrees;

    public void SetLocalPose(Vector2 position, float rotation)
    {
        localPosition = position;
        localRotation = rotation;
        Touch();
    }

    public void SetPositionAndRotation(Vector2 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>True when this is the other transform or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Finds a descendant by a path of child names ("Mask/Sprite"); inactive children included.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.GameObject.Name != part) continue;
                next = child;
                break;
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree by object name.</summary>
    public Transform? FindDeep(string objectName)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == objectName) return child;
            var found = child.FindDeep(objectName);
            if (found is not null) return found;
        }
        return null;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        parent.Version++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves under another parent (null: to the scene root). With worldPositionStays the world pose
    /// is kept; otherwise the local pose is.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{newParent.Name}'.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (parent is not null) parent.children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);

        parent = newParent;
        if (newParent is not null) newParent.children.Add(this);

        var targetScene = newParent?.GameObject.Scene ?? GameObject.Scene;
        if (newParent is null) targetScene.AddRoot(GameObject);
        GameObject.Runtime.Lifecycle.Reparented(GameObject, targetScene);

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector2.One;
            localScale = new Vector2(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y));
            Touch();
            Position = position;
            Rotation = rotation;
        }
        else
        {
            Touch();
        }
    }

    /// <summary>Takes pose, parent and children from the transform this one replaces on its object.</summary>
    internal void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localScale = old.localScale;
        parent = old.parent;
        if (parent is not null) parent.children[parent.children.IndexOf(old)] = this;
        foreach (var child in old.children)
        {
            child.parent = this;
            children.Add(child);
        }
        old.children.Clear();
        Touch();
    }

    internal void AddChildDirect(Transform child)
    {
        child.parent = this;
        children.Add(child);
        child.Touch();
    }

    internal void RemoveChildDirect(Transform child)
    {
        children.Remove(child);
        child.parent = null;
    }

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;

    private void Touch()
    {
        Version++;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        WorldStamp++;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        var (sin, cos) = MathF.SinCos(localRotation * Mathf.Deg2Rad);
        var local = new Matrix3x2(
            cos * localScale.X, sin * localScale.X,
            -sin * localScale.Y, cos * localScale.Y,
            localPosition.X, localPosition.Y);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = parent.Rotation + localRotation;
        }
        dirty = false;
    }
}
