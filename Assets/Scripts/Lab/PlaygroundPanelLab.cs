namespace Deadrows;

/// <summary>
/// A development stage for looking at the sandbox's panel: it opens the sandbox and, staying across the
/// load, opens the panel once the panel has started (and then the item list of a slot, when one is named).
/// </summary>
public sealed class PlaygroundPanelLab : Behaviour
{
    /// <summary>Frames the panel is left to start and lay out before it is opened.</summary>
    private const int SettleFrames = 3;

    public string? slot;

    private int framesSeen;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        Scenes.Load(DayScenes.Playground);
    }

    protected override void Update()
    {
        if (FindObjectOfType<PlaygroundSetting>() is not { } panel || ++framesSeen < SettleFrames) return;
        panel.Open();
        if (slot is not null) panel.OpenItemList(slot);
        Destroy(GameObject);
    }
}
