namespace Deadrows.Content.Story;

/// <summary>Registers the day-one story's templates under "Story/".</summary>
public sealed class StoryRegistrar : IContentRegistrar
{
    public const string Folder = "Story/";

    public void Register(GameRuntime runtime) => runtime.Resources.Register(BusTemplate.Path, BusTemplate.Build);
}
