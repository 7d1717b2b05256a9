using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>
/// Finds which collider pairs touch after each step and turns the changes into enter and exit events.
/// Pairs with a dynamic body come from the library's contacts; kinematic–static and
/// kinematic–kinematic pairs, which the library never pairs, come from <see cref="StillPairFinder"/>, and
/// triggers with a dynamic body from <see cref="DynamicTriggerFinder"/> (the library's sensor contacts
/// allocate on every step). Events are buffered and delivered once the world is unlocked; a pair whose
/// collider was disabled or destroyed since the last step ends with an exit.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsModule module;
    private readonly Dictionary<long, Touch> touching = new(PairKeyComparer.Instance);
    private readonly Dictionary<long, Vector2> impactVelocities = new(PairKeyComparer.Instance);
    private readonly List<PhysicsEvent> events = new();
    private readonly List<long> ended = new();
    private readonly List<Behaviour> receivers = new();
    private readonly StillPairFound noteStillPair;
    private int step;

    public ContactTracker(PhysicsModule module)
    {
        this.module = module;
        StillPairs = new StillPairFinder(module);
        DynamicTriggers = new DynamicTriggerFinder(module);
        noteStillPair = NoteStill;
    }

    /// <summary>The search for triggers touching (or touched by) dynamic bodies, run before each step.</summary>
    public DynamicTriggerFinder DynamicTriggers { get; }

    /// <summary>The kinematic–static and kinematic–kinematic overlap search.</summary>
    public StillPairFinder StillPairs { get; }

    /// <summary>Number of touching pairs after the last step.</summary>
    public int TouchCount => touching.Count;

    /// <summary>True while the pair touches, as its last enter and exit events told.</summary>
    public bool IsTouching(Collider2D a, Collider2D b) => touching.ContainsKey(Key(a.PhysicsId, b.PhysicsId));

    /// <summary>True while the two colliders touch as a trigger pair, as the last step left them.</summary>
    public bool IsTouchingTrigger(int idA, int idB) => touching.TryGetValue(Key(idA, idB), out var touch) && touch.Trigger;

    /// <summary>Milliseconds of the last step's own overlap searches (dynamic triggers, kinematic and static pairs).</summary>
    public double LastSearchMilliseconds { get; private set; }

    /// <summary>Before the world steps: the dynamic bodies' trigger pairs, on the poses the step starts from.</summary>
    public void FindBeforeStep()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!module.TriggersFromLibrary) DynamicTriggers.Find();
        LastSearchMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The touching trigger pairs, as "smaller collider id–larger collider id" (for checking the trigger search).</summary>
    internal IEnumerable<string> TouchingTriggers()
    {
        foreach (var (key, touch) in touching)
            if (touch.Trigger) yield return $"{key >> 32}–{key & 0xFFFFFFFF}";
    }

    /// <summary>Remembers how fast a new solid contact closed, before the solver changes it.</summary>
    public bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) return true;
        var velocityA = contact.FixtureA.Body.LinearVelocity.ToNumerics();
        var velocityB = contact.FixtureB.Body.LinearVelocity.ToNumerics();
        impactVelocities[Key(a.PhysicsId, b.PhysicsId)] = a.PhysicsId < b.PhysicsId ? velocityB - velocityA : velocityA - velocityB;
        return true;
    }

    public void CollectAndDeliver()
    {
        step++;
        CollectLibraryContacts();
        if (!module.TriggersFromLibrary) NoteDynamicTriggers();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        StillPairs.Find(noteStillPair);
        LastSearchMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        EndMissingPairs();
        impactVelocities.Clear();
        Deliver();
    }

    private void CollectLibraryContacts()
    {
        var head = module.World.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fixtureA = contact.FixtureA;
            var fixtureB = contact.FixtureB;
            if (!fixtureA.Body.Enabled || !fixtureB.Body.Enabled) continue;
            if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b) continue;
            Note(a, b, fixtureA.IsSensor || fixtureB.IsSensor, contact);
        }
    }

    private void NoteDynamicTriggers()
    {
        foreach (var pair in DynamicTriggers.Found) Note(pair.Trigger, pair.Other, trigger: true, null);
    }

    private void Note(Collider2D a, Collider2D b, bool trigger, Contact? contact)
    {
        if (a == b) return;
        Note(a.PhysicsId, a, b.PhysicsId, b, trigger, contact);
    }

    private void NoteStill(int idA, Collider2D a, int idB, Collider2D b, bool trigger)
    {
        if (idA != idB) Note(idA, a, idB, b, trigger, null);
    }

    /// <summary>The pair touches this step: a new pair (or one that changed between trigger and solid) is an enter.</summary>
    private void Note(int idA, Collider2D a, int idB, Collider2D b, bool trigger, Contact? contact)
    {
        if (idA > idB) (a, b) = (b, a);
        var key = Key(idA, idB);
        ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, key, out var known);
        if (known)
        {
            if (touch.Step == step) return;
            if (touch.Trigger == trigger)
            {
                touch = touch with { Step = step };
                return;
            }
            events.Add(new PhysicsEvent(touch.Trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit, a, b, default));
        }
        touch = new Touch(a, b, trigger, step);
        if (trigger)
        {
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, a, b, default));
            return;
        }
        impactVelocities.TryGetValue(key, out var relative);
        events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b, relative, ContactPoints.From(contact, a)));
    }

    /// <summary>
    /// The body changed type: for one step its pairs may be in neither source (the library makes the
    /// contacts of a body turned dynamic only during the next step), so they are not ended for it.
    /// </summary>
    public void BodyTypeChanged(Rigidbody2D rb) => rb.Sync.HandOverStep = step + 1;

    private void EndMissingPairs()
    {
        foreach (var (key, touch) in touching)
        {
            if (touch.Step == step || HandedOver(touch.A) || HandedOver(touch.B)) continue;
            ended.Add(key);
            events.Add(new PhysicsEvent(touch.Trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit, touch.A, touch.B, default));
        }
        foreach (var key in ended) touching.Remove(key);
        ended.Clear();
    }

    private bool HandedOver(Collider2D collider) => collider.Owner is { } owner && owner.Sync.HandOverStep == step;

    private void Deliver()
    {
        // Callbacks may destroy, move or create objects; each event checks what is still alive.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            DeliverTo(e.A, e.B, e, mirrored: false);
            DeliverTo(e.B, e.A, e, mirrored: true);
        }
        events.Clear();
    }

    private void DeliverTo(Collider2D receiver, Collider2D other, in PhysicsEvent e, bool mirrored)
    {
        if (receiver.IsDestroyed || !receiver.IsAttached || receiver.GameObject.IsDestroyed) return;
        var solid = e.Kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.CollisionExit;
        CollectReceivers(receiver, trigger: !solid);
        // Most pairs (a part landing, a case bouncing) have nobody listening: nothing is allocated for them.
        if (receivers.Count == 0) return;
        var collision = solid ? new Collision2D(other, receiver, mirrored ? -e.RelativeVelocity : e.RelativeVelocity, e.Points.For(mirrored)) : null;
        var log = receiver.GameObject.Runtime.Log;
        foreach (var behaviour in receivers)
        {
            if (!behaviour.IsActiveAndEnabled) continue;
            try
            {
                switch (e.Kind)
                {
                    case PhysicsEventKind.TriggerEnter: behaviour.CallTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerExit: behaviour.CallTriggerExit(other); break;
                    case PhysicsEventKind.CollisionEnter: behaviour.CallCollisionEnter(collision!); break;
                    default: behaviour.CallCollisionExit(collision!); break;
                }
            }
            catch (Exception exception)
            {
                log.Exception(exception, $"{e.Kind} of {behaviour}");
            }
        }
        receivers.Clear();
    }

    /// <summary>The behaviours taking the kind of event, of the collider's object, then of its rigid body's object.</summary>
    private void CollectReceivers(Collider2D collider, bool trigger)
    {
        receivers.Clear();
        AddBehaviours(collider.GameObject, trigger);
        var body = collider.Owner;
        if (body is not null && !body.IsDestroyed && body.GameObject != collider.GameObject) AddBehaviours(body.GameObject, trigger);
    }

    private void AddBehaviours(GameObject go, bool trigger)
    {
        foreach (var component in go.ComponentList)
            if (component is Behaviour behaviour and not Collider2D and not Rigidbody2D && PhaseOverrides.TakesContacts(behaviour, trigger))
                receivers.Add(behaviour);
    }

    private static long Key(int idA, int idB)
    {
        var low = Math.Min(idA, idB);
        var high = Math.Max(idA, idB);
        return ((long)low << 32) | (uint)high;
    }

    private readonly record struct Touch(Collider2D A, Collider2D B, bool Trigger, int Step);
}
