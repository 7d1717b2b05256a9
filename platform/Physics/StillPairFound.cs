namespace Deadrows.Platform;

/// <summary>Two colliders (with their physics ids) whose shapes touch; trigger when either is a trigger.</summary>
internal delegate void StillPairFound(int idA, Collider2D a, int idB, Collider2D b, bool trigger);
