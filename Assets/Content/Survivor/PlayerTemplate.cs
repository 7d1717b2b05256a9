using Deadrows.Content.Art;
using Deadrows.Content.Weapons;

namespace Deadrows.Content.Survivor;

/// <summary>
/// The survivor of the day battle: a standing figure facing right (the zombies come from the right), a
/// kinematic root body that zombies find it by, the <see cref="Deadrows.Player"/> component and its
/// sounds, the rig's anchors and the revolver on its back. The rig of the suit replaces the figure's parts when it is equipped.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Player/Survivor";
    public const string Tag = "Player";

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

        var figure = SurvivorFigure.AddTo(root, SortingLayerNames.Characters);

        var player = root.AddComponent<Deadrows.Player>();
        player.rb = rb;
        player.audioSource = audio;
        player.body = figure.AddComponent<PlayerBody>();
        PlayerRig.Fit(player.body, figure);
        player.primaryWeapon = Carry(M686Template.Build(), player.body.primaryWeaponHolder!);
        root.AddComponent<PlayerDeviceInput>().player = player;
        player.shake = CameraShakePreset.Light with { Strength = 0.08f };
        for (var i = 0; i < HurtCries; i++) player.hurtAudios.Add(PlayerSounds.HurtCry(i));
        return root;
    }

    /// <summary>Hangs a gun on its holder; the player takes the first in hand when the day starts.</summary>
    private static Weapon Carry(GameObject gun, Transform holder)
    {
        gun.Transform.SetParent(holder, worldPositionStays: false);
        return gun.GetComponent<Weapon>()!;
    }
}
