using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>Converts between the engine's vectors and the physics library's.</summary>
internal static class AetherConvert
{
    public static XnaVector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static System.Numerics.Vector2 ToNumerics(this XnaVector2 v) => new(v.X, v.Y);
}
