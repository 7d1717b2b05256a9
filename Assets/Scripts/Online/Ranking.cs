using System.Globalization;
using System.Text.Json;

namespace Deadrows;

/// <summary>
/// A ranking board: loads a board type from the web service and draws one row per record (the first
/// <see cref="MaxRows"/>, as many as the service gives), the player's own row in its colour. When the
/// service cannot be reached, times out, fails or answers with something that is not a board, the
/// loading view gives way to the failed view and its "Retry" button; a failed request keeps the old rows,
/// a bad answer leaves the list empty. The failure is logged once until the board loads again. Texts
/// from the answer are plain text.
/// </summary>
public sealed class Ranking : Behaviour
{
    public GameObject? listView;
    public GameObject? rowView;
    public GameObject? loadingView;

    /// <summary>Shown when the board could not be had; its child "Retry" (a button) loads it again. Optional.</summary>
    public GameObject? failedView;
    public CountryFlags? countryFlags;
    public Color evenRowColor = Color.White;
    public Color oddRowColor = Color.White;
    public Color playerRowColor = Color.White;
    public string type = string.Empty;
    public bool loadOnStart;

    public const string GoldType = "gold";
    public const string HeadingPath = "RowHead/Ranking";
    public const string GoldSuffixTerm = "RankingGoldSuffix";
    public const string RetryPath = "Retry";

    /// <summary>The most rows a board shows: the service's own limit.</summary>
    public const int MaxRows = 100;

    private int loads;
    private bool failureLogged;
    private bool retryWired;
    private string loadedType = string.Empty;

    public sealed class RankingData
    {
        /// <summary>Sent by services that give out players' GUIDs; newer ones send only <see cref="playerTag"/>.</summary>
        public string playerGuid = string.Empty;

        /// <summary>A one-way tag of the player's GUID: the own row is found by it, and nobody can post as that player with it.</summary>
        public string playerTag = string.Empty;
        public string playerName = string.Empty;
        public string day = string.Empty;
        public string flag = string.Empty;
        public long totalIncome;
    }

    public sealed class RankingDataSet
    {
        public List<RankingData>? data;
    }

    protected override void Start()
    {
        if (loadOnStart) Load(type);
    }

    /// <summary>Turns the board to the gold board, its heading "RowHead/Ranking" marked as such.</summary>
    public void ShowGoldBoard()
    {
        type = GoldType;
        if (Transform.Find(HeadingPath)?.GameObject.GetComponent<Label>() is not { } heading) return;
        var title = heading.Text;
        // A translated heading would translate itself back over the mark when shown.
        if (heading is LocalizedLabel { Term.Length: > 0 } localized)
        {
            title = Localization.Translate(localized.Term, title);
            localized.Term = string.Empty;
        }
        heading.Text = title + Localization.Translate(GoldSuffixTerm, " (Gold)");
    }

    public void Load(string type)
    {
        WireRetry();
        loadedType = type;
        loadingView?.SetActive(true);
        failedView?.SetActive(false);
        // Only the latest load draws: an answer still on its way for a board left behind is dropped.
        var load = ++loads;
        StartCoroutine(Api.Get(Api.RankingPath(type), json =>
        {
            if (load == loads) DrawListView(json);
        }, reason =>
        {
            if (load == loads) ShowFailure(type, reason);
        }));
    }

    public void DrawListView(string json)
    {
        if (listView is null || rowView is null) return;
        var list = listView.Transform;
        for (var i = list.ChildCount - 1; i >= 0; i--) Destroy(list.GetChild(i).GameObject);
        var records = Read(json);
        if (records is null)
        {
            ShowFailure(loadedType, "the answer is not a ranking board");
            return;
        }
        var own = new OwnRow(DO.Player.playerGuid);
        var shown = Math.Min(records.Count, MaxRows);
        for (var r = 1; r <= shown; r++) DrawRow(list, r, records[r - 1], own);
        loadingView?.SetActive(false);
        failedView?.SetActive(false);
        failureLogged = false;
    }

    // Wired at the first load rather than in Awake: a builder sets the views after adding the board.
    private void WireRetry()
    {
        if (retryWired) return;
        retryWired = true;
        failedView?.Transform.Find(RetryPath)?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => Load(loadedType));
    }

    private void ShowFailure(string board, string reason)
    {
        loadingView?.SetActive(false);
        failedView?.SetActive(true);
        if (failureLogged) return;
        failureLogged = true;
        Log.Warning($"The ranking board '{board}' could not be loaded ({reason}); the board offers to try again.");
    }

    private static List<RankingData>? Read(string json)
    {
        try
        {
            var set = JsonRecords.FromJson<RankingDataSet>(json);
            return set?.data is { } data && !data.Contains(null!) ? data : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void DrawRow(Transform list, int rank, RankingData record, OwnRow own)
    {
        var row = Instantiate(rowView!, list);
        SetText(row, "Ranking", rank.ToString(Localization.Culture));
        if (row.Transform.Find("Flag/Image")?.GameObject.GetComponent<Image>() is { } flag) flag.Sprite = countryFlags?.GetSprite(record.flag);
        SetText(row, "Flag/Code", record.flag);
        SetText(row, "Name", record.playerName);
        SetText(row, "Day", record.day);
        SetText(row, "Income", "$" + record.totalIncome.ToString("n0", Localization.Culture));
        if (row.GetComponent<Image>() is { } background)
            background.Color = own.Is(record) ? playerRowColor : rank % 2 == 1 ? oddRowColor : evenRowColor;
        row.SetActive(true);
    }

    private readonly struct OwnRow(string guid)
    {
        private readonly string tag = PublicTag.Of(guid);

        public bool Is(RankingData record) =>
            record.playerTag.Length > 0 ? record.playerTag == tag : record.playerGuid.Length > 0 && record.playerGuid == guid;
    }

    private static void SetText(GameObject row, string path, string text)
    {
        if (row.Transform.Find(path)?.GameObject.GetComponent<Label>() is not { } label) return;
        label.SupportRichText = false;
        label.Text = CellText.Fit(label, text);
    }
}
