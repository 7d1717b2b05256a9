namespace Deadrows;

/// <summary>Marks the player's feet: a trigger whose entry into a ground strip the player acts on.</summary>
public sealed class PlayerGroundCollider : Behaviour
{
    public Player? player;

    // The day stands the whole character in its row; the feet must stay on the layer that meets every strip.
    protected override void Start() => GameObject.Layer = WorldLayers.Default;
}
