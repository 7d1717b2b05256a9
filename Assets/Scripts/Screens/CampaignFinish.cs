namespace Deadrows;

/// <summary>
/// The day results: grants the day's extra reward once, counts the day income and the reward up on the
/// counter, plays the counter's closing state, and goes on to the shop.
/// </summary>
public sealed class CampaignFinish : Behaviour
{
    public const string TitleObjectName = "Title";
    public const string DoneState = "CounterDone";
    public const string DoneSuperState = "CounterDoneSuper";

    public Counter? counter;
    public Button? continueButton;
    public AudioClip? clickAudio;
    public AudioSource? audioSource;

    private Animator? counterAnimator;

    protected override void Awake()
    {
        if (counter is null) return;
        counterAnimator = counter.GetComponent<Animator>();
        counter.customCallback.AddListener(_ => CounterDone());
        continueButton?.OnClick.AddListener(Continue);
        counter.number = DO.Campaign.dayIncome;
        SuperReward();
        if (DO.Campaign.dayIncomeRewarded > 0) counter.number += DO.Campaign.dayIncomeRewarded;
    }

    protected override void Start()
    {
        // The music the day faded out comes back over the results.
        if (GameObject.Find(BackgroundMusic.ObjectName)?.GetComponent<BackgroundMusic>() is { } music) music.active = true;
        counter?.StartCounter();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) Continue();
    }

    public void SuperReward()
    {
        var title = GameObject.Find(TitleObjectName)?.GetComponent<Label>();
        if (title is not null) title.Text = Localization.Translate("SuperReward", "SuperReward");
        var campaign = DO.Campaign;
        campaign.dayIncomeRewarded = ExtraReward(campaign.dayIncome, Config.videoReward);
        campaign.balance += campaign.dayIncomeRewarded;
        campaign.totalIncome += campaign.dayIncomeRewarded;
        DO.SaveCampaign();
    }

    /// <summary>The extra on top of the day income: (multiplier − 1) × income in floats, rounded up to a whole amount.</summary>
    public static int ExtraReward(int dayIncome, float videoReward) => (int)MathF.Ceiling((videoReward - 1f) * dayIncome);

    public void CounterDone() => counterAnimator?.Play(DO.Campaign.dayIncomeRewarded > 0 ? DoneSuperState : DoneState);

    public void Continue()
    {
        if (SceneFade.IsFading) return;
        audioSource?.PlayOneShot(clickAudio);
        SceneFade.FadeTo("CampaignShop");
    }
}
