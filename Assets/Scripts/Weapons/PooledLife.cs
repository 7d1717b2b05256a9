namespace Deadrows;

/// <summary>
/// A pooled effect's lifetime: <see cref="life"/> scaled seconds after each start its object is switched
/// off, ready to be reused. A copy that <see cref="staysActive"/> only hides its picture instead and is
/// restarted in place: switching an object off and on again rebuilds its physics body and re-registers
/// its renderers, which a gun firing fifty times a second should not pay for.
/// </summary>
public sealed class PooledLife : Behaviour
{
    public float life = 0.02f;
    public bool staysActive;
    public Renderer? picture;

    private readonly List<IPooledEffect> parts = new();
    private float endAt;

    /// <summary>It has served its time and may be taken again.</summary>
    public bool Served => !GameObject.ActiveSelf || (staysActive && Time.Current >= endAt);

    protected override void Awake() => GameObject.GetComponents(parts);

    protected override void OnEnable() => endAt = Time.Current + life;

    protected override void Update()
    {
        if (Time.Current < endAt) return;
        if (!staysActive) GameObject.SetActive(false);
        else if (picture is not null) picture.Enabled = false;
    }

    /// <summary>Starts the copy again where it now stands.</summary>
    public void Restart()
    {
        endAt = Time.Current + life;
        if (picture is not null) picture.Enabled = true;
        foreach (var part in parts) part.Restart();
    }
}
