namespace Deadrows;

/// <summary>
/// The item bar shows its buttons a page at a time, so every owned tool and pet has a button however
/// many there are: nine to a page (the keys 1 to 9 reach the page shown), and a page control at the
/// bar's end (a click, Tab or the mouse wheel over the bar turns to the next page) once there is more than one.
/// </summary>
public sealed class ItemBarPages
{
    public const int PageSize = 9;

    private int page;
    private int shownCount = -1;
    private int shownPage = -1;

    public int Page => page;

    public int PageCount { get; private set; } = 1;

    /// <summary>The control that turns the page and its label ("1/2"); hidden while all buttons fit one page.</summary>
    public GameObject? control;

    public Label? label;

    /// <summary>Turns to the next page (after the last, the first again), or back with a negative step.</summary>
    public void Turn(Transform? listView, int step = 1)
    {
        var count = CountButtons(listView);
        var pages = PagesFor(count);
        page = ((page + step) % pages + pages) % pages;
        Show(listView, count);
    }

    /// <summary>Shows the current page when the buttons changed (one bought up, a turret destroyed) or the page did.</summary>
    public void Refresh(Transform? listView)
    {
        var count = CountButtons(listView);
        if (count == shownCount && page == shownPage) return;
        Show(listView, count);
    }

    /// <summary>The page control shows beside the bar when there is more than one page; it hides with the bar.</summary>
    public void ShowControl(bool withBar) => control?.SetActive(withBar && PageCount > 1);

    public static int PagesFor(int buttons) => Math.Max(1, (buttons + PageSize - 1) / PageSize);

    private void Show(Transform? listView, int count)
    {
        PageCount = PagesFor(count);
        page = Math.Clamp(page, 0, PageCount - 1);
        (shownCount, shownPage) = (count, page);
        if (listView is not null)
        {
            var index = 0;
            for (var i = 0; i < listView.ChildCount; i++)
            {
                var child = listView.GetChild(i).GameObject;
                if (!IsButton(child)) continue;
                child.SetActive(index++ / PageSize == page);
            }
        }
        ShowControl(listView is null || listView.GameObject.ActiveSelf);
        label?.Text = TermText.Number(page + 1) + "/" + TermText.Number(PageCount);
    }

    private static int CountButtons(Transform? listView)
    {
        if (listView is null) return 0;
        var count = 0;
        for (var i = 0; i < listView.ChildCount; i++)
            if (IsButton(listView.GetChild(i).GameObject)) count++;
        return count;
    }

    private static bool IsButton(GameObject child) => !child.IsDestroyed && child.GetComponent<Button>() is not null;
}
