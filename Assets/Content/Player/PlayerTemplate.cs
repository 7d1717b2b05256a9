namespace Deadrows.Content.Survivor;

/// <summary>
/// The survivor of the day battle, facing right (the zombies come from the right): a kinematic root body
/// that zombies find it by, the feet's trigger that tells which strip it stands on, the
/// <see cref="Deadrows.Player"/> component and its sounds. The worn suit's rig and the weapons of the
/// record are put on when the day starts (<see cref="Deadrows.Player.EquipAll"/>).
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Player/Survivor";
    public const string Tag = "Player";
    public const string FeetName = "GroundCollider";

    private const int HurtCries = 3;
    private const int Punches = 3;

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

        var player = root.AddComponent<Deadrows.Player>();
        player.rb = rb;
        player.audioSource = audio;
        Feet(root, player);
        root.AddComponent<PlayerDeviceInput>().player = player;
        player.shake = CameraShakePreset.Light with { Strength = 0.08f };
        player.healthLossPerSecond = SurvivorTable.HealthLossPerSecond;
        player.healthLossBurst = SurvivorTable.HealthLossBurst;
        for (var i = 0; i < HurtCries; i++) player.hurtAudios.Add(PlayerSounds.HurtCry(i));
        for (var i = 0; i < Punches; i++) player.puchAudios.Add(PlayerSounds.Punch(i));
        return root;
    }

    /// <summary>A thin trigger just under the soles, inside the band of the strip stood on and clear of the neighbours'.</summary>
    private static void Feet(GameObject root, Deadrows.Player player)
    {
        var feet = new GameObject(FeetName);
        feet.Transform.SetParent(root.Transform, worldPositionStays: false);
        var trigger = feet.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(0.2f, 0.06f);
        trigger.Offset = new Vector2(0f, -0.07f);
        trigger.IsTrigger = true;
        feet.AddComponent<PlayerGroundCollider>().player = player;
    }
}
