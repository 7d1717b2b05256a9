using System.Collections;

namespace Deadrows.Platform;

/// <summary>
/// A transform's children, read-only. A foreach over it uses the list's own enumerator, so walking a
/// hierarchy every frame allocates nothing (the interface's enumerator would be boxed at every object).
/// </summary>
public readonly struct TransformChildren : IReadOnlyList<Transform>
{
    private readonly List<Transform> children;

    internal TransformChildren(List<Transform> children) => this.children = children;

    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
