namespace Deadrows.Game.Tests.Online;

/// <summary>Tests that point the static <see cref="Api.endpoint"/> somewhere run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ApiEndpointCollection
{
    public const string Name = "Api endpoint";
}
