using Deadrows.Content.Art;

namespace Deadrows.Content.Animals;

/// <summary>What the pets' roots share: a kinematic body with a sensing trigger (pets are moved by position and never hurt) and a voice.</summary>
internal static class AnimalBodies
{
    public static Collider2D Sensor(GameObject root, float radius)
    {
        root.Layer = WorldLayers.Default;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.GravityScale = 0f;
        var sensor = root.AddComponent<CircleCollider2D>();
        sensor.Radius = radius;
        sensor.Offset = new Vector2(0f, 0.3f);
        sensor.IsTrigger = true;
        return sensor;
    }

    public static AudioSource Voice(GameObject root)
    {
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        ChannelVolume.Attach(audio, SoundChannel.Effects);
        return audio;
    }
}
