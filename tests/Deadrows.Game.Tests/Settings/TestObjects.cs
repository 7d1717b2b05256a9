using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>Short clips, plain sprites and configured components for screens built in tests.</summary>
internal static class TestObjects
{
    public static AudioClip Tone(string name) => AudioClip.FromFloats(name, new float[800], 8000);

    public static Sprite Picture(string name) => new(name, new SpriteRecipe(8, 8), new Vector2(0.5f, 0.5f));

    /// <summary>A component on a new object, its fields set before the object becomes active, as a builder sets them.</summary>
    public static T Activated<T>(string name, Action<T> configure) where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        configure(component);
        go.SetActive(true);
        return component;
    }
}
