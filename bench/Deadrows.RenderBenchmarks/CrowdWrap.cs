using Deadrows.Platform;

namespace Deadrows.RenderBenchmarks;

/// <summary>Puts a walking figure back at the right edge when it leaves on the left, so the crowd stays in view for the whole run.</summary>
internal sealed class CrowdWrap : Behaviour
{
    public float Left = -6.5f;

    public float Width = 13f;

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        if (position.X < Left) Transform.Position = position with { X = position.X + Width };
    }
}
