namespace Deadrows;

/// <summary>
/// A development stage for looking at the tools: it sets up an unsaved campaign day with the tools of its
/// case, opens the day and, staying across the load, does what the case needs (carry a tool onto a
/// standing one, hurry the first wave, empty the drone, throw a banana, throw the phone at a coming crowd
/// and, a few seconds later, set the survivor on it, turn a full item bar to its second page).
/// </summary>
public sealed class ToolLab : Behaviour
{
    public const string Bar = "Bar";
    public const string Carry = "Carry";
    public const string Refused = "Refused";
    public const string Turret = "Turret";
    public const string Drone = "Drone";
    public const string Trap = "Trap";
    public const string Peel = "Peel";
    public const string Phone = "Phone";
    public const string Pages = "Pages";

    /// <summary>The phone is thrown once a zombie comes this close, and taken up this many seconds after.</summary>
    private const float PhoneThrowDistance = 5f;
    private const float PhoneTakenAfter = 4f;

    public string labCase = Bar;

    /// <summary>The tools owned, and the entries standing, when the day opens.</summary>
    public List<string> owned = new();

    public List<StageItem> stage = new();

    private bool acted;
    private float openedAt = -1f;
    private float phoneThrownAt = -1f;

    protected override void Start()
    {
        var campaign = DO.Campaign;
        campaign.day = 3;
        campaign.availableItems.AddRange(owned);
        // An owned pet comes in as the day's pet, with its button on the bar.
        if (owned.FirstOrDefault(name => ItemCatalogue.Load(name) is { type: ItemType.Pet }) is { } pet) campaign.pet = pet;
        campaign.stageItems = stage.Select(e => new StageItem(e.name, e.pos, e.usedItemName)).ToList();
        DontDestroyOnLoad(GameObject);
        Scenes.Load(LoadCampaignGame.DayScene);
    }

    protected override void Update()
    {
        // Nobody fights back on a lab's street (and a banana heals only up to the cap): the survivor outlasts the look.
        DO.Campaign.playerHealth = float.MaxValue;
        if (CampaignGame.Instance is not { } game) return;
        if (acted)
        {
            if (labCase == Phone) ThrowAndTakePhone(game);
            return;
        }
        if (openedAt < 0f) openedAt = Time.Current;
        if (Time.Current - openedAt < 0.5f) return;
        acted = true;
        if (labCase is Turret or Drone or Trap or Peel or Phone) game.NextWave();
        if (labCase == Pages) game.itemBar?.TurnPage();
        if (labCase is Refused or Carry) Press(game, "Roadblock");
        if (labCase == Peel)
        {
            Press(game, ToolNames.Banana);
            game.ConfirmPlaceTools();
        }
        if (labCase == Drone && PetButtons.StandingDrone()?.GetComponent<Drone>()?.weapon is { } gun) gun.ammo = 3;
    }

    private void ThrowAndTakePhone(CampaignGame game)
    {
        if (game.player is not { } player) return;
        if (phoneThrownAt < 0f)
        {
            foreach (var zombie in game.zombies)
            {
                if (!IsAlive(zombie) || zombie.Transform.Position.X - player.Transform.Position.X > PhoneThrowDistance) continue;
                Press(game, ToolNames.CellPhone);
                game.ConfirmPlaceTools();
                phoneThrownAt = Time.Current;
                return;
            }
            return;
        }
        if (Time.Current - phoneThrownAt >= PhoneTakenAfter && CellPhone.Instance is { } phone && IsAlive(phone))
            player.Transform.Position = phone.Transform.Position;
    }

    private static void Press(CampaignGame game, string name)
    {
        if (game.itemListView?.Find(name)?.GameObject.GetComponent<Button>() is { } button) game.ChoosePlaceTools(button);
    }
}
