namespace Deadrows;

/// <summary>
/// The blood blasts spill, held to a budget of splashes per frame however many go off together: past it a
/// part only shows its stain. One splash per body and blast; ten grenades in a crowd would otherwise copy
/// thousands of splashes in one frame and rain their drops for seconds.
/// </summary>
internal sealed class BlastBleeding : EngineModule
{
    /// <summary>Splashes all blasts together may copy in one frame.</summary>
    public const int PerFrame = 24;

    private int used;

    protected override void FrameStart() => used = 0;

    /// <summary>Every part shows its new share as a stain; one of them splashes while the frame's budget lasts.</summary>
    public static void Bleed(Body body, float minShare, float maxShare)
    {
        var budget = GameRuntime.Current.Module<BlastBleeding>();
        var splashed = false;
        foreach (var part in body.bodyParts)
        {
            if (!EngineObject.IsAlive(part)) break;
            part.damageShare = GameRandom.Range(minShare, maxShare);
            if (!splashed && part.Name == PartNames.Chest && budget.used < PerFrame)
            {
                budget.used += 1;
                splashed = true;
                part.Bleed(part.Transform.Position);
            }
            else part.UpdateBloodSpriteRenderer();
        }
    }
}
