/*
 * Builds the story's interface under the animator's transform and wires it to two components
 * placed on the animator's own object. StoryTimeline receives the bubble list and the continue
 * button; StoryControls receives the skip button and the question panel. Both components are
 * created before the buttons, because the click listeners bind to their methods. StorySet calls
 * Build once it knows the story should play, and keeps the returned timeline.
 */
using Deadrows.Content.Art;
using Deadrows.Content.Flow;

namespace Deadrows.Content.Story;

/// <summary>
/// The story's interface on the day screen: a speech bubble per line, anchored over its speaker, the
/// dialogue button that continues a waiting line, the skip button and the "skip the story?" question.
/// </summary>
internal static class StoryScreen
{
    public const string DialogueListName = "StoryDialogue";
    public const string DialogueButtonName = "DialogueButton";
    public const string SkipButtonName = "SkipStory";
    public const string SkipPanelName = "SkipPanel";

    private const float SkipWidth = 180f;
    private const float SkipGap = 16f;

    /// <summary>
    /// Under the pause button's corner, below the top bar as low as it grows at the largest interface scale:
    /// the grown bar fills the row, so the skip button never touches a chip or the pause button.
    /// </summary>
    private const float SkipLeft = DayHud.PauseRight - SkipWidth;
    /// <summary>
    /// Only the box's height is scaled, not its top: with a box from 10 to 60 and a scale of 1.5,
    /// this gives 10 + 75 + 16 = 101.
    /// </summary>
    private const float SkipTop = DayHud.WaveBoxTop + (DayHud.WaveBoxBottom - DayHud.WaveBoxTop) * AccessibilityPreferences.MaxInterfaceScale + SkipGap;

    private static readonly Vector2 DriverOffset = new(0.5f, 2.4f);
    private static readonly Vector2 PlayerOffset = new(0.2f, 2.4f);
    private static readonly Color Paper = Color.Hex("#f4ecd8");

    /// <summary>
    /// Read from DayStyle at each use, not stored when this class initializes.
    /// </summary>
    private static UiTheme Theme => DayStyle.Theme;

    public static StoryTimeline Build(Animator animator)
    {
        var canvas = animator.Transform;
        var timeline = animator.GameObject.AddComponent<StoryTimeline>();
        timeline.animator = animator;
        timeline.playStory = true;
        timeline.storyDialogueList = Bubbles(canvas);
        // Must sit on the animator's object: after Build returns, StorySet looks StoryControls up
        // there to hand it the lessons.
        var controls = animator.GameObject.AddComponent<StoryControls>();
        controls.timeline = timeline;

        var next = UiFactory.CreateButton(canvas, DialogueButtonName, "Story/Continue", Vector2.Zero, Theme, accent: true);
        next.GetComponent<RectTransform>()!.PlaceTopLeft(1010f, 500f, 240f, 70f);
        next.OnClick.AddListener(timeline.ContinueStory);
        timeline.dialogueButton = next.GameObject;

        var skip = UiFactory.CreateButton(canvas, SkipButtonName, "Story/Skip", Vector2.Zero, Theme);
        skip.GetComponent<RectTransform>()!.PlaceTopLeft(SkipLeft, SkipTop, SkipWidth, 60f);
        skip.OnClick.AddListener(controls.AskSkip);
        controls.skipButton = skip.GameObject;
        // Created after the bubbles and buttons, so the dimmed panel follows them in sibling order
        // and covers them when shown.
        controls.skipPanel = SkipPanel(canvas, controls);
        return timeline;
    }

    private static Transform Bubbles(Transform canvas)
    {
        var list = UiFactory.CreateRect(canvas, DialogueListName, Vector2.Zero);
        list.Stretch();
        foreach (var line in StoryLines.All)
        {
            // The bubble's object is named with the line's constant, the same string
            // StoryTimelineClip passes to Dialogue and DialogueWait, so a new line belongs in
            // StoryLines.All to get a bubble.
            var bubble = UiFactory.CreatePanel(list, line, Vector2.Zero, Paper, 3f, DayStyle.Ink);
            // Bubbles do not take pointer input, so they cannot block what lies beneath.
            bubble.RaycastTarget = false;
            var rect = bubble.RectTransform;
            // With both anchors on one point, SizeDelta is the bubble's actual size.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            // The pivot is on the bottom edge, a quarter of the way in: of the 500 width, 125 lies
            // left of the anchored point and 375 right of it.
            rect.Pivot = new Vector2(0.25f, 0f);
            rect.SizeDelta = new Vector2(500f, 108f);
            var anchor = bubble.GameObject.AddComponent<WorldAnchor>();
            anchor.WorldOffset = line.Contains("Driver", StringComparison.Ordinal) ? DriverOffset : PlayerOffset;
            var speaker = UiFactory.CreateLocalizedLabel(bubble.Transform, "Speaker", line.StartsWith("Driver", StringComparison.Ordinal) ? "Story/Driver" : "Story/You", Vector2.Zero, 16f, DayStyle.Blood, TextAnchor.UpperLeft);
            speaker.Bold = true;
            // Insets of 76 and 6 leave 26 of the 108 height for the speaker's name; the text below
            // keeps 108 - 8 - 28 = 72.
            speaker.RectTransform.Stretch(16f, 76f, 16f, 6f);
            var text = UiFactory.CreateLocalizedLabel(bubble.Transform, "Text", StoryLines.Term(line), Vector2.Zero, 19f, DayStyle.Ink, TextAnchor.UpperLeft);
            text.RectTransform.Stretch(16f, 8f, 16f, 28f);
            bubble.GameObject.SetActive(false);
        }
        return list;
    }

    private static GameObject SkipPanel(Transform canvas, StoryControls controls)
    {
        var dim = UiFactory.CreatePanel(canvas, SkipPanelName, Vector2.Zero, DayStyle.Dim);
        dim.RectTransform.Stretch();
        // The buttons sit evenly in the 480 wide box: 40 margin, 180 button, 40 gap, 180 button,
        // 40 margin.
        var box = DayHud.Chip(dim.Transform, "Box", 400f, 250f, 480f, 200f);
        var question = UiFactory.CreateLocalizedLabel(box, "Question", "Story/SkipQuestion", Vector2.Zero, 26f, DayStyle.Text, TextAnchor.MiddleCenter);
        question.RectTransform.PlaceTopLeft(0f, 24f, 480f, 60f);
        var yes = UiFactory.CreateButton(box, "Yes", "Story/SkipYes", Vector2.Zero, Theme, accent: true);
        yes.GetComponent<RectTransform>()!.PlaceTopLeft(40f, 110f, 180f, 64f);
        yes.OnClick.AddListener(controls.Skip);
        var no = UiFactory.CreateButton(box, "No", "Story/SkipNo", Vector2.Zero, Theme);
        no.GetComponent<RectTransform>()!.PlaceTopLeft(260f, 110f, 180f, 64f);
        no.OnClick.AddListener(controls.KeepWatching);
        // The focus scope gets the same handler as the No button, so both lead to KeepWatching.
        FocusScopes.Add(dim.GameObject, controls.KeepWatching, yes);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }
}
