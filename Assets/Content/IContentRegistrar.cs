using Deadrows.Platform;

namespace Deadrows.Content;

/// <summary>Registers a group of layers, templates or scenes with the runtime; <see cref="GameContent.Registrars"/> lists them all.</summary>
public interface IContentRegistrar
{
    void Register(GameRuntime runtime);
}
