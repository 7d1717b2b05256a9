namespace Deadrows.Content.Screens;

/// <summary>The total's closing flourish: a pop when the count ends, a bigger pop and the bonus line when it was doubled.</summary>
internal static class CounterAnimations
{
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Counter");
        controller.AddState("Counting", null);
        controller.AddState(CampaignFinish.DoneState, Pop(CampaignFinish.DoneState, 1.15f));
        controller.AddState(CampaignFinish.DoneSuperState, Pop(CampaignFinish.DoneSuperState, 1.35f).Active("Bonus", (0f, false), (0.15f, true)));
        return controller;
    }

    private static AnimationClip Pop(string name, float peak) => new AnimationClip(name, 0.5f)
        .Scale(string.Empty, TangentMode.Smooth, (0f, Vector2.One), (0.15f, new Vector2(peak, peak)), (0.5f, Vector2.One));
}
