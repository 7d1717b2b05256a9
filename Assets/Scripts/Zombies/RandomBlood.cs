namespace Deadrows;

/// <summary>On a stain template: the copy picks one of its stain sprites and a colour, then drops this component.</summary>
public sealed class RandomBlood : Behaviour
{
    public SpriteRenderer? sr;
    public List<Sprite> sprites = new();
    public ColorGradient? colors;
    public Color color = Color.White;

    protected override void Awake()
    {
        if (sr is not null)
        {
            if (sprites.Count > 0) sr.Sprite = sprites[GameRandom.Range(0, sprites.Count)];
            color = colors?.Evaluate(GameRandom.Value) ?? sr.Color;
            sr.Color = color;
        }
        Destroy(this);
    }
}
