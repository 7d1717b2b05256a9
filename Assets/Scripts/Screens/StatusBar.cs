using System.Globalization;

namespace Deadrows;

/// <summary>The bar on top of the screens between days: health, money (counting with the results' count-up) and gold, and the way back to the main menu.</summary>
public sealed class StatusBar : Behaviour
{
    public Label? healthView;
    public Label? balanceView;
    public Label? goldView;
    public Label? dayView;
    public Button? mainMenuButton;

    /// <summary>A count-up the balance is being paid from (the results): the balance shown grows with it.</summary>
    public Counter? countingInto;
    public AudioClip? clickAudio;
    public AudioSource? audioSource;

    // Texts are written only when their value changes, so a steady bar allocates nothing.
    private float shownHealth = float.NaN;
    /// <summary>
    /// Like NaN above, int.MinValue differs from any expected value, so the first step writes the
    /// text.
    /// </summary>
    private int shownBalance = int.MinValue;
    private int shownGold = int.MinValue;
    private int shownDay = int.MinValue;

    protected override void Awake() => mainMenuButton?.OnClick.AddListener(GoToMainMenu);

    protected override void FixedUpdate()
    {
        var campaign = DO.Campaign;
        if (campaign.playerHealth != shownHealth && healthView is not null)
        {
            shownHealth = campaign.playerHealth;
            healthView.Text = HealthText(shownHealth);
        }
        var balance = campaign.balance - (IsAlive(countingInto) ? (int)MathF.Ceiling(countingInto.Remaining) : 0);
        if (balance != shownBalance && balanceView is not null)
        {
            shownBalance = balance;
            balanceView.Text = MoneyText(shownBalance);
        }
        if (DO.Player.gold != shownGold && goldView is not null)
        {
            shownGold = DO.Player.gold;
            goldView.Text = shownGold.ToString("n0", Localization.Culture);
        }
        if (campaign.day != shownDay && dayView is not null)
        {
            shownDay = campaign.day;
            dayView.Text = LoadCampaignGame.DayText(shownDay);
        }
    }

    public static string HealthText(float health) => (health / Config.playerMaxHealth * 100f).ToString(Localization.Culture) + "%";

    public static string MoneyText(int money) => "$" + money.ToString("n0", Localization.Culture);

    public void GoToMainMenu()
    {
        audioSource?.PlayOneShot(clickAudio);
        SceneFade.FadeTo("Main");
    }
}
