namespace Deadrows;

/// <summary>
/// Writes a blank player, campaign and sandbox record to text once while the main menu idles, so the
/// serializer has learnt their shapes before a day starts: the day's recorder keeps all three records when
/// its scene is built, and learning a shape the first time stalls that frame. The records themselves are
/// not touched (reading one loads it).
/// </summary>
public sealed class RecordShapesWarmUp : Behaviour
{
    /// <summary>Frames the menu runs first: its own opening frames are busy enough.</summary>
    public int waitFrames = 30;

    /// <summary>The shapes have been learnt.</summary>
    public bool IsDone { get; private set; }

    protected override void Update()
    {
        if (IsDone || waitFrames-- > 0) return;
        IsDone = true;
        JsonRecords.ToJson(new PlayerModel());
        JsonRecords.ToJson(new CampaignModel());
        JsonRecords.ToJson(new PlaygroundModel());
    }
}
