/*
 * Tells a buffered pair's enter from its exit, for triggers and collisions; the zero default reads
 * as TriggerEnter.
 */
namespace Deadrows.Platform;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
