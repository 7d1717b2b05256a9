using Deadrows.Content.Art;

namespace Deadrows.Content.Survivor;

/// <summary>
/// The survivor of the day battle: a standing figure facing right (the zombies come from the right), a
/// kinematic root body that zombies find it by, the <see cref="Deadrows.Player"/> component and its
/// sounds. The rig of the suit replaces the figure's parts when it is equipped.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Player/Survivor";
    public const string Tag = "Player";

    private const float HipHeight = 0.9f;
    private const int HurtCries = 3;

    public static GameObject Build()
    {
        var root = new GameObject("Survivor") { Tag = Tag };
        root.AddComponent<SortingGroup>().SortingLayerName = SortingLayerNames.Characters;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.5f, 1.7f);
        collider.Offset = new Vector2(0f, 0.85f);
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;

        var figure = Joint("Body", root, new Vector2(0f, HipHeight));
        Part("LegL", figure, new Vector2(-0.035f, 0f), SurvivorArt.Leg, 0).Color = ZombieArt.FarLimbTint;
        Part("LegR", figure, new Vector2(0.035f, 0f), SurvivorArt.Leg, 1);
        Part("Torso", figure, Vector2.Zero, SurvivorArt.Torso, 2);
        Part("Head", figure, SurvivorArt.NeckOffset, SurvivorArt.Head, 3);
        Part("Arm", figure, SurvivorArt.ShoulderOffset, SurvivorArt.Arm, 4);

        var player = root.AddComponent<Deadrows.Player>();
        player.rb = rb;
        player.audioSource = audio;
        player.body = figure.AddComponent<PlayerBody>();
        player.shake = CameraShakePreset.Light with { Strength = 0.08f };
        for (var i = 0; i < HurtCries; i++) player.hurtAudios.Add(PlayerSounds.HurtCry(i));
        return root;
    }

    private static GameObject Joint(string name, GameObject parent, Vector2 position)
    {
        var joint = new GameObject(name);
        joint.Transform.SetParent(parent.Transform, worldPositionStays: false);
        joint.Transform.LocalPosition = position;
        return joint;
    }

    private static SpriteRenderer Part(string name, GameObject parent, Vector2 position, Sprite sprite, int order)
    {
        var renderer = Joint(name, parent, position).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = order;
        return renderer;
    }
}
