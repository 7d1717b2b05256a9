namespace Deadrows;

/// <summary>Marks the start of each frame for <see cref="FrameCost"/>, before every other module.</summary>
public sealed class FrameCostStart : EngineModule
{
    private FrameCost? cost;

    public override int Order => int.MinValue;

    protected override void FrameStart() => (cost ??= Runtime.Module<FrameCost>()).BeginFrame();
}
