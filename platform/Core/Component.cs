/*
 * Ties a component to the game object that owns it and forwards name, tag, lookups and messages
 * there, so a component stores no copy of that state and renaming one renames the whole object.
 * GameObject calls Attach before it puts the component in its list. Until then the GameObject
 * property throws, and so does every member that forwards through it.
 */
namespace Deadrows.Platform;

/// <summary>A part of a game object. Needs a parameterless constructor so templates can be copied.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject =>
        gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>
    /// Tests for an owner without the exception that the GameObject property throws. It stays true
    /// after the component is destroyed, since detaching does not clear the field.
    /// </summary>
    internal bool IsAttached => gameObject is not null;

    internal virtual void Attach(GameObject owner) => gameObject = owner;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);
}
