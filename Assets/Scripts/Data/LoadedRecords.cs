namespace Deadrows;

/// <summary>
/// The in-memory copies behind <see cref="DO"/>, one set per game runtime, so every test that creates a
/// fresh runtime starts with nothing loaded.
/// </summary>
internal sealed class LoadedRecords : EngineModule
{
    public PlayerModel? _playerData;
    public CampaignModel? _campaignData;
    public PlaygroundModel? _playgroundData;
}
