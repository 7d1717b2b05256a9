namespace Deadrows;

/// <summary>
/// A development stage for looking at how the day warns of death: an unsaved campaign day with an armoured
/// suit, health held at a low figure and the survivor standing still through the first wave, so the
/// armour breaks, zombies hold on and the screen's edges run red.
/// </summary>
public sealed class DangerLab : Behaviour
{
    public const string SceneName = "DangerLab";

    public string suit = "HitmanSuit";

    /// <summary>The health the survivor is kept at while the lab runs.</summary>
    public float heldHealth = 25f;

    protected override void Start()
    {
        var campaign = DO.Campaign;
        campaign.day = 3;
        campaign.storyDone = 1;
        campaign.suit = suit;
        campaign.availableItems.Add(suit);
        campaign.stageItems.Clear();
        DontDestroyOnLoad(GameObject);
        Scenes.Load(LoadCampaignGame.DayScene);
    }

    protected override void Update()
    {
        DO.Campaign.playerHealth = heldHealth;
    }
}
