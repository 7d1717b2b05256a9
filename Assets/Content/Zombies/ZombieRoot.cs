/*
 * Assembles a kind's root object in one pass: physics first, then sound and animation, then the
 * Zombie and Body components that are handed references to them. The numbers come from ZombieKind
 * and the clips from the voice. Looks separately bundles the tint, hit effect and hit sounds that
 * ZombieParts gives to each part.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Zombies;

/// <summary>The root every kind shares: the zombie and its body, the root's body and collider that meet the player, its animation, its voice and its sorting group.</summary>
internal static class ZombieRoot
{
    /// <summary>The root's mass at a walker's size; pushes are forces on it.</summary>
    private const float WalkerMass = 10f;

    public static (Zombie Zombie, Body Body) Create(ZombieKind kind, AnimatorController controller, ZombieVoice voice, Vector2 colliderSize, Vector2 colliderOffset, CapsuleDirection2D direction, float massFactor = 1f)
    {
        var root = new GameObject(kind.Name) { Tag = Tags.Zombie, Layer = WorldLayers.MovingZombie };
        // The scale sits on the root, so parts parented to it and its collider grow with it;
        // colliderSize is therefore given unscaled.
        root.Transform.LocalScale = new Vector2(Facing.Left * kind.Scale, kind.Scale);
        root.AddComponent<SortingGroup>().SortingLayerName = SortingLayerNames.Characters;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        // Mass grows with drawn area and, above 300 health, with health; Max keeps weaker kinds
        // from getting lighter. A walker weighs 10; a brute, at scale 1.38 and 800 health, weighs
        // 10 * 1.904 * 2.667, about 50.8.
        rb.Mass = WalkerMass * massFactor * kind.Scale * kind.Scale * MathF.Max(1f, kind.Health / 300f);
        rb.Drag = 3f;
        var col = root.AddComponent<CapsuleCollider2D>();
        col.Size = colliderSize;
        col.Offset = colliderOffset;
        col.Direction = direction;
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;

        var zombie = root.AddComponent<Zombie>();
        zombie.title = kind.TitleTerm;
        zombie.deployPriority = kind.DeployPriority();
        zombie.deployAfterDay = kind.FromDay;
        zombie.health = kind.Health;
        zombie.damage = kind.Damage;
        zombie.money = kind.Money;
        zombie.speed = kind.Speed;
        zombie.realSpeed = kind.Speed;
        zombie.deployWeight = kind.DeployWeight;
        zombie.vomitChance = kind.VomitChance;
        zombie.rb = rb;
        zombie.col = col;
        zombie.animator = animator;

        var body = root.AddComponent<Body>();
        body.audioSource = audio;
        body.voiceAudios = VoiceClips.Groans(voice);
        body.bitAudios = VoiceClips.Bites(voice);
        body.hurtAudios = VoiceClips.Hurts(voice);
        // These paths must already be registered; ZombieRegistrar registers the effects before any
        // kind.
        body.bitEffect = Resources.Load(ZombieEffects.BitePath);
        body.bodyExplosionPs = Resources.Load(ZombieEffects.BurstPath);
        zombie.body = body;
        return (zombie, body);
    }

    public static PartLooks Looks(ZombieVoice voice) => new(Palette.FarLimbTint, Resources.Load(ZombieEffects.HitPath), VoiceClips.Hits(voice));
}
