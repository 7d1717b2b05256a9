using Deadrows.Platform;

namespace Deadrows.Content;

/// <summary>
/// Registers a group of templates or scenes with the runtime. Every registrar in the game assembly is
/// found and run by <see cref="GameContent.RegisterAll"/>, so adding content never edits a central list.
/// </summary>
public interface IContentRegistrar
{
    /// <summary>Registrars run in ascending order, then by type name; templates keep that load order.</summary>
    int Order => 0;

    void Register(GameRuntime runtime);
}
