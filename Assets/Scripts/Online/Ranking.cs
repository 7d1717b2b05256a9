using System.Globalization;
using System.Text.Json;

namespace Deadrows;

/// <summary>
/// A ranking board: loads a board type from the web service and draws one row per record, the player's
/// own row in its colour. A failed request leaves the old rows and the loading view; an answer that is
/// not a board leaves the list empty and the loading view showing. Texts from the answer are plain text.
/// </summary>
public sealed class Ranking : Behaviour
{
    public GameObject? listView;
    public GameObject? rowView;
    public GameObject? loadingView;
    public CountryFlags? countryFlags;
    public Color evenRowColor = Color.White;
    public Color oddRowColor = Color.White;
    public Color playerRowColor = Color.White;
    public string type = string.Empty;
    public bool loadOnStart;

    public const string GoldType = "gold";
    public const string HeadingPath = "RowHead/Ranking";
    public const string GoldSuffixTerm = "RankingGoldSuffix";

    private int loads;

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
        loadingView?.SetActive(true);
        // Only the latest load draws: an answer still on its way for a board left behind is dropped.
        var load = ++loads;
        StartCoroutine(Api.Get(Api.RankingPath(type), json =>
        {
            if (load == loads) DrawListView(json);
        }));
    }

    public void DrawListView(string json)
    {
        if (listView is null || rowView is null) return;
        var list = listView.Transform;
        for (var i = list.ChildCount - 1; i >= 0; i--) Destroy(list.GetChild(i).GameObject);
        var records = Read(json);
        if (records is null) return;
        var own = new OwnRow(DO.Player.playerGuid);
        for (var r = 1; r <= records.Count; r++) DrawRow(list, r, records[r - 1], own);
        loadingView?.SetActive(false);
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
        SetText(row, "Ranking", rank.ToString(CultureInfo.CurrentCulture));
        if (row.Transform.Find("Flag/Image")?.GameObject.GetComponent<Image>() is { } flag) flag.Sprite = countryFlags?.GetSprite(record.flag);
        SetText(row, "Flag/Code", record.flag);
        SetText(row, "Name", record.playerName);
        SetText(row, "Day", record.day);
        SetText(row, "Income", "$" + record.totalIncome.ToString("n0", CultureInfo.CurrentCulture));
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
        label.Text = text;
    }
}
