namespace Deadrows;

/// <summary>
/// A launcher's projectile (a 40 mm shell, a rocket): it flies until it enters a body part, leaves its
/// effect just in front of the struck body and is gone. The effect is looked up by resource path when it
/// goes off; <see cref="gameObjectForContact"/> stands in when no such effect is registered.
/// </summary>
public sealed class ProjectileObject : Behaviour
{
    public const string RestrictedAreaTag = "PlayerRestrictedArea";

    public GameObject? gameObjectForContact;
    public string? effectPath;

    /// <summary>A projectile that meets nobody is gone after this many seconds.</summary>
    public float life = 4f;
    private bool isActived;

    protected override void Start() => Destroy(GameObject, life);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isActived || other.CompareTag(RestrictedAreaTag) || !other.CompareTag(Tags.Body)) return;
        if (other.GetComponent<BodyPart>() is not { } part) return;
        isActived = true;
        var struck = part.body is { } body ? body.Transform : part.Transform;
        var effect = (effectPath is null ? null : Resources.Load(effectPath)) ?? gameObjectForContact;
        if (effect is not null) Instantiate(effect, struck.Position - struck.Right, 0f).SetActive(true);
        Destroy(GameObject);
    }
}
