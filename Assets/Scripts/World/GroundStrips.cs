namespace Deadrows;

/// <summary>
/// The ground's depth rows: 8 strips spread over 2.5 units below the ground object. Strip i (1..8) is on
/// the physics layer named "Ground" + i (layers 16..23); whatever stands on it is on that layer + 8
/// (layers 24..31, the shootable layers), so characters on different strips walk past each other.
/// </summary>
public static class GroundStrips
{
    public const int Count = 8;

    /// <summary>The depth the strips are spread over, below the ground object.</summary>
    public const float Height = 2.5f;

    /// <summary>The layer of strip 1.</summary>
    public const int FirstGroundLayer = 16;

    /// <summary>From a strip's layer to the layer of what stands on it.</summary>
    public const int StandingOffset = Count;

    // Limp parts lie on the layers the fixed ones leave free, one per strip.
    private static readonly int[] LimpLayers = [3, 4, 6, 7, 8, 10, 13, 15];

    /// <summary>The layers of characters and their parts (24..31) and of limp parts: what every shot and ray looks for.</summary>
    public static readonly int ShootableLayerMask = ~0 << (FirstGroundLayer + StandingOffset) | MaskOf(LimpLayers);

    /// <summary>The limp layers of all strips: where dead bodies and dangling limbs lie.</summary>
    public static readonly int LimpLayerMask = MaskOf(LimpLayers);

    /// <summary>The distance between neighbouring strips (2.5 / 9).</summary>
    public const float Spacing = Height / (Count + 1);

    /// <summary>Strip i's line below the ground object: i × 2.5 / 9 lower.</summary>
    public static float LocalY(int strip) => -Spacing * Checked(strip);

    /// <summary>The strip (1..8) whose line lies nearest to a height below the ground object.</summary>
    public static int NearestStrip(float localY) => Math.Clamp((int)MathF.Round(-localY / Spacing), 1, Count);

    /// <summary>The physics layer of strip i.</summary>
    public static int GroundLayer(int strip) => FirstGroundLayer + Checked(strip) - 1;

    /// <summary>The name of strip i's layer in the layer table.</summary>
    public static string GroundLayerName(int strip) => "Ground" + Checked(strip);

    /// <summary>The layer of what stands on strip i.</summary>
    public static int StandingLayer(int strip) => GroundLayer(strip) + StandingOffset;

    /// <summary>The name of the layer of what stands on strip i.</summary>
    public static string StandingLayerName(int strip) => "Row" + Checked(strip);

    /// <summary>The layer of limp parts on strip i (dead bodies, dangling limbs): they meet only the strip.</summary>
    public static int LimpLayer(int strip) => LimpLayers[Checked(strip) - 1];

    /// <summary>The limp layer of the strip a ground, standing or limp layer belongs to; any other layer as it is.</summary>
    public static int LimpLayerOf(int layer) => StripOfLayer(layer) is var strip and > 0 ? LimpLayer(strip) : layer;

    /// <summary>The name of the layer of limp parts on strip i.</summary>
    public static string LimpLayerName(int strip) => "Limp" + Checked(strip);

    /// <summary>The strip (1..8) whose ground, standing or limp layer a layer is, or 0 for any other layer.</summary>
    public static int StripOfLayer(int layer) => layer switch
    {
        >= FirstGroundLayer and < FirstGroundLayer + Count => layer - FirstGroundLayer + 1,
        >= FirstGroundLayer + StandingOffset and < FirstGroundLayer + StandingOffset + Count => layer - FirstGroundLayer - StandingOffset + 1,
        _ => Array.IndexOf(LimpLayers, layer) + 1,
    };

    /// <summary>Stands a character on strip i of a ground at groundY: its feet on the strip's line, it and all its parts on the strip's standing layer.</summary>
    public static void StandOn(GameObject character, int strip, float groundY)
    {
        character.Transform.Position = new Vector2(character.Transform.Position.X, groundY + LocalY(strip));
        SetLayer(character.Transform, StandingLayer(strip));
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++) SetLayer(transform.GetChild(i), layer);
    }

    private static int MaskOf(int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= LayerMask.Of(layer);
        return mask;
    }

    private static int Checked(int strip) =>
        strip is >= 1 and <= Count ? strip : throw new ArgumentOutOfRangeException(nameof(strip), strip, $"Strips are 1..{Count}.");
}
