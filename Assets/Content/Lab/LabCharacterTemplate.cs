namespace Deadrows.Content.Lab;

/// <summary>
/// A figure of a few parts (torso, head, two legs, an arm) that walks in place and kicks on the "Kick"
/// trigger; its clips call "Step" and "KickHit" on <see cref="LabCharacterActions"/>, which play sounds.
/// </summary>
public static class LabCharacterTemplate
{
    private static readonly Color Skin = new(0.93f, 0.76f, 0.6f);
    private static readonly Color Shirt = new(0.25f, 0.45f, 0.7f);
    private static readonly Color Trousers = new(0.25f, 0.25f, 0.3f);

    public static GameObject Build()
    {
        var root = new GameObject("Character");
        var body = Part("Body", root, new Vector2(0f, 0.9f), null);
        Part("Torso", body, Vector2.Zero, Shirt);
        Part("Head", body, new Vector2(0f, 0.55f), Skin);
        Part("Arm", body, new Vector2(0.05f, 0.3f), Shirt);
        Part("LegL", body, new Vector2(-0.08f, -0.35f), Trousers);
        Part("LegR", body, new Vector2(0.08f, -0.35f), Trousers);

        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        var animator = root.AddComponent<Animator>();
        animator.Controller = LabCharacterAnimations.Controller();
        var actions = root.AddComponent<LabCharacterActions>();
        actions.audioSource = audio;
        actions.animator = animator;
        actions.footstep = LabCharacterSounds.Footstep();
        actions.kickImpact = LabCharacterSounds.KickImpact();
        return root;
    }

    private static GameObject Part(string name, GameObject parent, Vector2 position, Color? color)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = position;
        if (color is { } tint) part.AddComponent<SpriteRenderer>().Color = tint;
        return part;
    }
}
