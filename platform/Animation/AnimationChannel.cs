namespace Deadrows.Platform;

/// <summary>
/// One animated property of one bound object. Clips add weighted samples during an evaluation; the
/// blend is written once at the end. The object is remembered with the name it had when bound: once it
/// is renamed (a part that broke off), it is no longer written. The value the property had before the
/// first write is kept, so the animator can put its pose back.
/// </summary>
internal sealed class AnimationChannel
{
    private float sum;
    private float weight;
    private float discreteWeight;
    private float discreteValue;
    private Sprite? sprite;
    private readonly bool isSprite;
    private bool hasRest;
    private float restValue;
    private Sprite? restSprite;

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
        if (found?.GameObject != Target) hasRest = false;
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
        if (BoundTarget() is not { } target) return;
        if (!hasRest) KeepRest(target);
        if (isSprite)
        {
            if (Renderer is { IsDestroyed: false } spriteRenderer) spriteRenderer.Sprite = shown;
            return;
        }
        Write(target, value, discrete);
    }

    /// <summary>Puts back the value the property had before this channel first wrote it; drops what was sampled.</summary>
    public void Restore()
    {
        sum = weight = discreteWeight = 0f;
        if (!hasRest || BoundTarget() is not { } target) return;
        if (isSprite)
        {
            if (Renderer is { IsDestroyed: false } spriteRenderer) spriteRenderer.Sprite = restSprite;
            return;
        }
        Write(target, restValue, restValue);
    }

    private GameObject? BoundTarget()
    {
        var target = Target;
        if (target is null || target.IsDestroyed || !string.Equals(target.Name, BoundName, StringComparison.Ordinal)) return null;
        return target;
    }

    private void KeepRest(GameObject target)
    {
        hasRest = true;
        if (isSprite)
        {
            restSprite = Renderer is { IsDestroyed: false } spriteRenderer ? spriteRenderer.Sprite : null;
            return;
        }
        var transform = target.Transform;
        var color = Renderer is { IsDestroyed: false } renderer ? renderer.Color : default;
        restValue = Property switch
        {
            AnimatedProperty.PositionX => PositionOf(transform).X,
            AnimatedProperty.PositionY => PositionOf(transform).Y,
            AnimatedProperty.Rotation => transform.LocalRotation,
            AnimatedProperty.ScaleX => transform.LocalScale.X,
            AnimatedProperty.ScaleY => transform.LocalScale.Y,
            AnimatedProperty.Active => target.ActiveSelf ? 1f : 0f,
            AnimatedProperty.ColorR => color.R,
            AnimatedProperty.ColorG => color.G,
            AnimatedProperty.ColorB => color.B,
            _ => color.A,
        };
    }

    /// <summary>A value the property already holds is not written again: a pose held still leaves its transforms, and the bodies that follow them, untouched.</summary>
    private void Write(GameObject target, float value, float discrete)
    {
        var transform = target.Transform;
        switch (Property)
        {
            case AnimatedProperty.PositionX:
                var positionX = PositionOf(transform);
                if (positionX.X != value) SetPosition(transform, positionX with { X = value });
                break;
            case AnimatedProperty.PositionY:
                var positionY = PositionOf(transform);
                if (positionY.Y != value) SetPosition(transform, positionY with { Y = value });
                break;
            case AnimatedProperty.Rotation:
                if (transform.LocalRotation != value) transform.LocalRotation = value;
                break;
            case AnimatedProperty.ScaleX:
                var scaleX = transform.LocalScale;
                if (scaleX.X != value) transform.LocalScale = scaleX with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                var scaleY = transform.LocalScale;
                if (scaleY.Y != value) transform.LocalScale = scaleY with { Y = value };
                break;
            case AnimatedProperty.Active: target.SetActive(discrete > 0.5f); break;
            default: WriteColor(value); break;
        }
    }

    // The layout pass places a UI element from its anchored position, so that is what a clip moves.
    private static System.Numerics.Vector2 PositionOf(Transform transform) =>
        transform is RectTransform rect ? rect.AnchoredPosition : transform.LocalPosition;

    private static void SetPosition(Transform transform, System.Numerics.Vector2 position)
    {
        if (transform is RectTransform rect) rect.AnchoredPosition = position;
        else transform.LocalPosition = position;
    }

    private void WriteColor(float value)
    {
        if (Renderer is not { IsDestroyed: false } spriteRenderer) return;
        var color = spriteRenderer.Color;
        var written = Property switch
        {
            AnimatedProperty.ColorR => color with { R = value },
            AnimatedProperty.ColorG => color with { G = value },
            AnimatedProperty.ColorB => color with { B = value },
            _ => color with { A = value },
        };
        if (written != color) spriteRenderer.Color = written;
    }
}
