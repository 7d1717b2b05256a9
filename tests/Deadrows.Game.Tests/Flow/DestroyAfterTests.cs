/*
 * Runs DestroyAfter in a headless fixture at the fixed step: the countdown acts on an instantiated
 * copy, leaves the loaded template alone, and stands still while Time.Scale is 0.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

public sealed class DestroyAfterTests : HeadlessFixture
{
    public DestroyAfterTests() : base(Clock.FixedStep) { }

    [Fact]
    public void A_copy_of_a_template_goes_life_seconds_after_it_first_becomes_active_and_the_template_stays()
    {
        Runtime.Resources.Register("Effects/Puff", () =>
        {
            var go = new GameObject("Puff");
            go.AddComponent<DestroyAfter>().life = 0.5f;
            return go;
        });
        var template = Runtime.Resources.Load("Effects/Puff")!;
        var copy = EngineObject.Instantiate(template);

        // The two runs bracket the life of 0.5: the copy is still there at 0.46 seconds and gone
        // by 0.56.
        Runner.RunSeconds(0.46f);
        Assert.False(copy.IsDestroyed, "the copy went too early");
        Runner.RunSeconds(0.1f);

        Assert.True(copy.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void A_paused_game_keeps_it()
    {
        var go = new GameObject("Puff");
        go.AddComponent<DestroyAfter>().life = 0.2f;
        // One frame at normal speed lets the component start; the paused second that follows is
        // five times its life of 0.2.
        Runner.RunFrames(1);

        Time.Scale = 0f;
        Runner.RunSeconds(1f);

        Assert.False(go.IsDestroyed);
    }
}
