using System.Collections;
using System.Globalization;

namespace Deadrows;

/// <summary>The loading display: shows the coming day and loads the day scene in the background, switching as soon as it is ready.</summary>
public sealed class LoadCampaignGame : Behaviour
{
    public const string DayScene = "CampaignGame";

    public Label? dayTextView;

    /// <summary>The running background load, once started.</summary>
    public SceneLoadOperation? Loading { get; private set; }

    protected override void OnEnable()
    {
        if (dayTextView is not null) dayTextView.Text = DayText(DO.Campaign.day);
    }

    protected override void Start() => StartCoroutine(LoadDay());

    public static string DayText(int day) => Localization.Translate("Day", "Day") + " " + day.ToString(Localization.Culture);

    private IEnumerator LoadDay()
    {
        Loading = Scenes.LoadAsync(DayScene);
        while (!Loading.IsDone) yield return null;
    }
}
