/*
 * Builds a Ranking with simple views for tests that need no menu, and offers helpers to write
 * answers and read the drawn rows back. A test calls Build, hands text from Json to DrawListView
 * or loads it from a server, then inspects the result with Rows and Text. Both readers also work
 * on the menu's own board.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Online;

/// <summary>A ranking board as a screen holds it: the list, an inactive row template with its named children, a loading view and a failed view with its retry button.</summary>
public static class RankingBoard
{
    /// <summary>
    /// The three row colours differ, so a row's colour alone tells which rule painted it. Odd
    /// belongs to the first row, rank 1.
    /// </summary>
    public static readonly Color Odd = new(0.2f, 0.2f, 0.2f);
    public static readonly Color Even = new(0.3f, 0.3f, 0.3f);
    public static readonly Color Own = new(0.9f, 0.7f, 0.1f);

    public static Ranking Build(CountryFlags? flags = null)
    {
        var canvas = UiFactory.CreateCanvas("RankingCanvas");
        var list = UiFactory.CreateRect(canvas.Transform, "List", new Vector2(800f, 600f));
        var row = UiFactory.CreatePanel(canvas.Transform, "Row", new Vector2(800f, 40f), Color.White);
        // Tests find the cells by these names, with the country code nested as "Flag/Code".
        foreach (var name in new[] { "Ranking", "Name", "Day", "Income" })
            UiFactory.CreateLabel(row.Transform, name, string.Empty, new Vector2(name == "Name" ? 400f : 120f, 40f), 20f, Color.White);
        var flag = UiFactory.CreateRect(row.Transform, "Flag", new Vector2(80f, 40f));
        UiFactory.CreatePanel(flag.Transform, "Image", new Vector2(40f, 30f), Color.White);
        UiFactory.CreateLabel(flag.Transform, "Code", string.Empty, new Vector2(40f, 40f), 20f, Color.White);
        // The template stays inactive and sits beside the list, not in it, so Rows does not count
        // it.
        row.GameObject.SetActive(false);
        var loading = UiFactory.CreateLabel(canvas.Transform, "Loading", "Loading", new Vector2(200f, 40f), 20f, Color.White);
        loading.GameObject.SetActive(false);
        var failed = UiFactory.CreateRect(canvas.Transform, "Failed", new Vector2(300f, 100f));
        UiFactory.CreateButton(failed.Transform, Ranking.RetryPath, "Retry", new Vector2(200f, 40f), new UiTheme());
        failed.GameObject.SetActive(false);
        // The fields are filled in after the component is added, so nothing Ranking does while
        // being added can rely on them.
        var ranking = canvas.GameObject.AddComponent<Ranking>();
        ranking.listView = list.GameObject;
        ranking.rowView = row.GameObject;
        ranking.loadingView = loading.GameObject;
        ranking.failedView = failed.GameObject;
        ranking.countryFlags = flags ?? new CountryFlags();
        ranking.oddRowColor = Odd;
        ranking.evenRowColor = Even;
        ranking.playerRowColor = Own;
        return ranking;
    }

    /// <summary>The rows now standing in the list (rows destroyed this frame are left out).</summary>
    public static List<GameObject> Rows(Ranking ranking)
    {
        var rows = new List<GameObject>();
        var list = ranking.listView!.Transform;
        for (var i = 0; i < list.ChildCount; i++)
            if (!list.GetChild(i).GameObject.IsDestroyed) rows.Add(list.GetChild(i).GameObject);
        return rows;
    }

    /// <summary>
    /// The path is relative to the row. A missing child or label throws, which fails the test.
    /// </summary>
    public static string Text(GameObject row, string path) => row.Transform.Find(path)!.GameObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// Only the name is escaped, so it may hold quotes or markup; the other texts go in as they are
    /// and must need no escaping. The day is written as a string and the income as a number. No
    /// rows at all give {"data":[]}, a valid empty board.
    /// </summary>
    public static string Json(params (string Guid, string Name, string Day, string Flag, long Income)[] rows) =>
        "{\"data\":[" + string.Join(",", rows.Select(row =>
            $"{{\"playerGuid\":\"{row.Guid}\",\"playerName\":{System.Text.Json.JsonSerializer.Serialize(row.Name)},\"day\":\"{row.Day}\",\"flag\":\"{row.Flag}\",\"totalIncome\":{row.Income}}}")) + "]}";
}
