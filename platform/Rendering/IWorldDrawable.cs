namespace Deadrows.Platform;

/// <summary>Something the world renderer sorts and draws: a renderer component or a particle emitter.</summary>
internal interface IWorldDrawable
{
    SpriteMaskInteraction MaskInteraction { get; }

    void Draw(RenderBatch batch);
}
