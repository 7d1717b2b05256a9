/*
 * Builds the day-result screen in code and hands the finished objects to the components that run
 * it. Register passes Build to the scene registry under the scene's name, and Build makes the
 * canvas, panel, texts and buttons, then fills the fields of CampaignFinish and WatchReplayButton.
 * BuildCounter makes the big total, and its Counter is shared: the finish controller and the
 * status bar both hold the same one, so it has to exist before either is wired.
 */
namespace Deadrows.Content.Screens;

/// <summary>
/// The day results, "CampaignFinish": the reward's title over a big counting total of the day's income
/// and the extra reward, a closing flourish on the total, and Continue to the shop.
/// </summary>
public sealed class CampaignFinishScene : IContentRegistrar
{
    public const string Name = "CampaignFinish";

    /// <summary>How long the total takes to count up, seconds.</summary>
    public const float CountSeconds = 2f;

    public void Register(GameRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var canvas = ScreenParts.Screen("FinishCanvas", "DayResults");
        var root = canvas.Transform;
        var panel = UiFactory.CreatePanel(root, "Panel", Vector2.Zero, ScreenStyle.Panel, ScreenStyle.Theme.OutlineWidth, ScreenStyle.Theme.Outline);
        panel.RectTransform.PlaceTopLeft(290f, 130f, 700f, 470f);
        var title = ScreenParts.Text(panel.Transform, CampaignFinish.TitleObjectName, 0f, 30f, 700f, 60f, 40f, ScreenStyle.Amber, TextAnchor.MiddleCenter);
        title.Bold = true;
        ScreenParts.Term(panel.Transform, "Earned", "EarnedToday", 0f, 96f, 700f, 32f, 20f, ScreenStyle.Heading, TextAnchor.MiddleCenter);
        var controller = canvas.GameObject.AddComponent<CampaignFinish>();
        controller.counter = BuildCounter(panel.Transform);
        // Relies on ScreenParts.Screen having put a StatusBar under the root; without one this
        // line throws. It also has to follow BuildCounter, whose result it reads back from the
        // controller.
        root.GetComponentInChildren<StatusBar>()!.countingInto = controller.counter;
        controller.continueButton = ScreenParts.Button(panel.Transform, "ContinueButton", "Continue", 370f, 370f, 240f, 64f, accent: true);
        controller.audioSource = ScreenParts.Speaker(canvas.GameObject);
        controller.clickAudio = ScreenSounds.Click;
        FocusScopes.Add(canvas.GameObject, first: controller.continueButton);
        var alert = ScreenParts.Alert();
        // Watched from here, the day's replay goes on to the shop, as Continue does.
        var replay = canvas.GameObject.AddComponent<WatchReplayButton>();
        // Pairs with Continue in the 700-wide panel: 90 to 330 here and 370 to 610 there, which
        // leaves margins of 90 and a gap of 40.
        replay.button = ScreenParts.Button(panel.Transform, WatchReplayButton.ObjectName, "WatchReplay", 90f, 370f, 240f, 64f);
        replay.alert = alert;
        replay.audioSource = controller.audioSource;
        replay.clickAudio = ScreenSounds.Click;
        replay.leaveToScene = "CampaignShop";
    }

    private static Counter BuildCounter(Transform panel)
    {
        var text = ScreenParts.Text(panel, "Counter", 50f, 140f, 600f, 140f, 96f, ScreenStyle.MoneyText, TextAnchor.MiddleCenter);
        text.Bold = true;
        var bonus = ScreenParts.Term(text.Transform, "Bonus", "BonusDoubled", 0f, 120f, 600f, 40f, 24f, ScreenStyle.GoldText, TextAnchor.MiddleCenter);
        bonus.Bold = true;
        // Hidden until the DoneSuperState clip switches it on at 0.15 s. That clip finds it by the
        // path "Bonus" below the animated text, so its name and parent must stay as they are.
        bonus.GameObject.SetActive(false);
        var source = text.GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // The tick clip lasts 0.48 s and the count 2 s, so it has to repeat about four times to
        // cover it.
        source.Loop = true;
        source.Clip = ScreenSounds.CountTick;
        ChannelVolume.Attach(source, SoundChannel.Effects);
        var counter = text.GameObject.AddComponent<Counter>();
        counter.format = "$#,0";
        counter.countInSecond = CountSeconds;
        counter.audioCounting = ScreenSounds.CountTick;
        text.GameObject.AddComponent<Animator>().Controller = CounterAnimations.Controller();
        return counter;
    }
}
