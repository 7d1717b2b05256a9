namespace Deadrows;

/// <summary>Brings a control inside a scroll view into sight with the wheel (on the pad by walking the focus to it), as a person would before pressing it.</summary>
public static class ScrollToSee
{
    /// <summary>Wheel notches per turn.</summary>
    public const float Notches = 2f;

    /// <summary>Turns the wheel over the control's list toward it; false when it is in no list or not out of the list's sight.</summary>
    public static bool Toward(PlaytestBot bot, Component control)
    {
        if (control.GetComponentInParent<ScrollRect>() is not { } list || list.GetComponent<RectTransform>() is not { } listRect) return false;
        var view = (list.Viewport ?? listRect).WorldRect();
        var y = BotEyes.Center(control).Y;
        // Positive notches scroll up: toward a control above the view.
        var notches = y > view.YMax ? Notches : y < view.YMin ? -Notches : 0f;
        if (notches == 0f) return false;
        bot.Hands.BringIntoSight(control, view.Center, notches);
        return true;
    }
}
