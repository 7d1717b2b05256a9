using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Random draws of the running game, from its one seedable generator.</summary>
public static class GameRandom
{
    private static RandomSource Source => GameRuntime.Current.Random;

    /// <summary>Restarts the game's sequence from a seed.</summary>
    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>A decimal in [0, 1], both ends included.</summary>
    public static float Value => Source.Value();

    /// <summary>A decimal in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A whole number from the first bound (included) towards the second (excluded), in either order.</summary>
    public static int Range(int first, int second) => Source.Range(first, second);

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();

    public static Vector2 OnUnitCircle => Source.OnUnitCircle();
}
