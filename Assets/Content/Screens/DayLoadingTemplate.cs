/*
 * Assembles the loading canvas from back to front, a black panel, an amber line, the day label and
 * a hint, then hands the label to a LoadCampaignGame component as its dayTextView.
 */
namespace Deadrows.Content.Screens;

/// <summary>The loading display: a dark screen with the coming day in big letters over the street's horizon glow.</summary>
public static class DayLoadingTemplate
{
    public const string Path = "Screens/DayLoading";

    public static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas("DayCanvas", 80);
        var root = canvas.Transform;
        UiFactory.CreatePanel(root, "Black", Vector2.Zero, Color.Hex("#0B0C10")).RectTransform.Stretch();
        UiFactory.CreatePanel(root, "Stripe", Vector2.Zero, ScreenStyle.Amber).RectTransform.PlaceTopLeft(440f, 420f, 400f, 4f);
        // Starts empty, because ScreenParts.Text passes no text; the day is written later through
        // dayTextView.
        var day = ScreenParts.Text(root, "Day", 0f, 250f, 1280f, 160f, 110f, ScreenStyle.Amber, TextAnchor.MiddleCenter);
        day.Bold = true;
        ScreenParts.Term(root, "Hint", "SurviveTheDay", 0f, 436f, 1280f, 40f, 22f, ScreenStyle.Heading, TextAnchor.MiddleCenter);
        canvas.GameObject.AddComponent<LoadCampaignGame>().dayTextView = day;
        return canvas.GameObject;
    }
}
