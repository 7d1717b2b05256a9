namespace Deadrows.Platform;

/// <summary>
/// One animated property of one bound object. Clips add weighted samples during an evaluation; the
/// blend is written once at the end. The object is remembered with the name it had when bound: once it
/// is renamed (a part that broke off), it is no longer written.
/// </summary>
internal sealed class AnimationChannel
{
    private float sum;
    private float weight;
    private float discreteWeight;
    private float discreteValue;
    private Sprite? sprite;
    private readonly bool isSprite;

    public AnimationChannel(string path, AnimatedProperty property, bool isSprite)
    {
        Path = path;
        Property = property;
        this.isSprite = isSprite;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public GameObject? Target { get; private set; }

    public string BoundName { get; private set; } = string.Empty;

    private SpriteRenderer? Renderer { get; set; }

    /// <summary>Finds the object at the path under the root again.</summary>
    public void Resolve(Transform root)
    {
        var found = Path.Length == 0 ? root : root.Find(Path);
        Target = found?.GameObject;
        BoundName = Target?.Name ?? string.Empty;
        Renderer = Target?.GetComponent<SpriteRenderer>();
    }

    public void Add(float value, float sampleWeight)
    {
        sum += value * sampleWeight;
        weight += sampleWeight;
        if (sampleWeight <= discreteWeight) return;
        discreteWeight = sampleWeight;
        discreteValue = value;
    }

    public void AddSprite(Sprite? value, float sampleWeight)
    {
        weight += sampleWeight;
        if (sampleWeight <= discreteWeight) return;
        discreteWeight = sampleWeight;
        sprite = value;
    }

    /// <summary>Writes the blended value if any clip sampled it and the object is still the bound one.</summary>
    public void Apply()
    {
        if (weight <= 0f) return;
        var value = sum / weight;
        var discrete = discreteValue;
        var shown = sprite;
        sum = weight = discreteWeight = 0f;
        var target = Target;
        if (target is null || target.IsDestroyed || !string.Equals(target.Name, BoundName, StringComparison.Ordinal)) return;
        if (isSprite)
        {
            if (Renderer is { IsDestroyed: false } spriteRenderer) spriteRenderer.Sprite = shown;
            return;
        }
        Write(target, value, discrete);
    }

    private void Write(GameObject target, float value, float discrete)
    {
        var transform = target.Transform;
        switch (Property)
        {
            case AnimatedProperty.PositionX: transform.LocalPosition = transform.LocalPosition with { X = value }; break;
            case AnimatedProperty.PositionY: transform.LocalPosition = transform.LocalPosition with { Y = value }; break;
            case AnimatedProperty.Rotation: transform.LocalRotation = value; break;
            case AnimatedProperty.ScaleX: transform.LocalScale = transform.LocalScale with { X = value }; break;
            case AnimatedProperty.ScaleY: transform.LocalScale = transform.LocalScale with { Y = value }; break;
            case AnimatedProperty.Active: target.SetActive(discrete > 0.5f); break;
            default: WriteColor(value); break;
        }
    }

    private void WriteColor(float value)
    {
        if (Renderer is not { IsDestroyed: false } spriteRenderer) return;
        var color = spriteRenderer.Color;
        spriteRenderer.Color = Property switch
        {
            AnimatedProperty.ColorR => color with { R = value },
            AnimatedProperty.ColorG => color with { G = value },
            AnimatedProperty.ColorB => color with { B = value },
            _ => color with { A = value },
        };
    }
}
