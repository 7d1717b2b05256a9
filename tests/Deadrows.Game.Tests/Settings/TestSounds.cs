using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>Short clips and plain sprites for screens built in tests.</summary>
internal static class TestSounds
{
    public static AudioClip Tone(string name) => AudioClip.FromFloats(name, new float[800], 8000);

    public static Sprite Picture(string name) => new(name, new SpriteRecipe(8, 8), new Vector2(0.5f, 0.5f));
}
