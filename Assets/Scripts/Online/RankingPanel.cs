namespace Deadrows;

/// <summary>
/// The ranking board as a screen: one tab per board type, the chosen tab marked, the chosen board loaded
/// each time the screen opens, and a way to close it.
/// </summary>
public sealed class RankingPanel : Behaviour
{
    public Ranking? ranking;

    /// <summary>The tabs, each loading the board type at the same index of <see cref="types"/>.</summary>
    public List<Button> tabs = [];

    public List<string> types = [];
    public Color tabColor = Color.White;
    public Color selectedTabColor = Color.White;
    public Color tabTextColor = Color.White;
    public Color selectedTabTextColor = Color.Black;
    public int selected;

    protected override void Awake()
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = i;
            tabs[i].OnClick.AddListener(() => Select(index));
        }
    }

    protected override void OnEnable() => Select(selected);

    public void Select(int index)
    {
        if (ranking is null || index < 0 || index >= types.Count) return;
        selected = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].GetComponent<Image>() is { } face) face.Color = i == index ? selectedTabColor : tabColor;
            if (tabs[i].GetComponentInChildren<Label>() is { } label) label.Color = i == index ? selectedTabTextColor : tabTextColor;
        }
        ranking.type = types[index];
        ranking.Load(ranking.type);
    }

    public void Close() => GameObject.SetActive(false);
}
