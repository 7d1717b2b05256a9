using System.Numerics;

namespace Deadrows.Platform;

/// <summary>One step of a <see cref="RecipePath"/>; unused points are zero.</summary>
internal readonly record struct PathCommand(PathVerb Verb, Vector2 A = default, Vector2 B = default, Vector2 C = default);
