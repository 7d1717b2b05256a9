/*
 * Checks which kinds of field survive when a template or live object is copied, and which are
 * refused. The accepting tests build a template through Register, instantiate it and compare the
 * copy's fields with the copy's own children, found by name. The refusing tests expect an
 * InvalidOperationException, while loading for templates and while instantiating for live objects.
 * The small Behaviour classes at the end each hold one sort of field for these tests.
 */
using System.Text;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class TemplateFieldTypeTests : RuntimeFixture
{
    [Fact]
    public void References_held_in_structs_point_at_the_copy_and_their_lists_are_not_shared()
    {
        var template = Register("Rigs/Struct", root =>
        {
            var hand = new GameObject("Hand");
            hand.Transform.SetParent(root.Transform);
            var rig = root.AddComponent<StructRig>();
            // Both the single struct and the array element refer to the template's child, so a
            // plain value copy would leave them pointing into the template.
            rig.grip = new Grip { hand = hand.Transform, strength = 3, notes = [1] };
            rig.grips = [new Grip { hand = hand.Transform, strength = 4, notes = [2] }];
        });

        var copy = EngineObject.Instantiate(template);
        var rig = copy.GetComponent<StructRig>()!;
        var hand = copy.Transform.Find("Hand");

        Assert.Same(hand, rig.grip.hand);
        Assert.Same(hand, rig.grips[0].hand);
        Assert.Equal(3, rig.grip.strength);
        // Changes the copy's list and then reads the template's, which must still hold just 1.
        rig.grip.notes.Add(9);
        Assert.Equal([1], template.GetComponent<StructRig>()!.grip.notes);
    }

    [Fact]
    public void A_copied_emitter_keeps_its_colour_over_lifetime()
    {
        var fade = ColorGradient.Fade(Color.White, Color.White.WithAlpha(0f));
        var template = Register("Rigs/Fading", root => root.AddComponent<ParticleSystem>().ColorOverLifetime = fade);

        var copy = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;

        // The fade runs from alpha 1 to alpha 0, so halfway it gives 0.5, compared to three
        // decimals.
        Assert.Equal(0.5f, copy.ColorOverLifetime!.Evaluate(0.5f).A, 3);
    }

    [Fact]
    public void Sets_queues_stacks_and_linked_lists_arrive_full_in_order_with_their_comparers_and_remapped()
    {
        var template = Register("Rigs/Collections", root =>
        {
            var parts = new[] { Part(root, "A"), Part(root, "B"), Part(root, "C") };
            var rig = root.AddComponent<CollectionRig>();
            foreach (var part in parts)
            {
                rig.set.Add(part);
                rig.queue.Enqueue(part);
                rig.stack.Push(part);
                rig.linked.AddLast(part);
                rig.sorted[part.Name] = part;
            }
            rig.names.Add("Walker");
            rig.ranks.UnionWith([3, 1, 2]);
        });

        var copy = EngineObject.Instantiate(template);
        var rig = copy.GetComponent<CollectionRig>()!;
        // Looked up by name under the copy, so the comparisons below fail if a collection still
        // holds the template's parts.
        var own = new[] { "A", "B", "C" }.Select(name => copy.Transform.Find(name)!.GameObject).ToArray();

        Assert.Equal(own, rig.queue);
        // A stack enumerates from the last push, giving C, B, A. Refilling a new stack in plain
        // enumeration order would turn it round.
        Assert.Equal(own.Reverse(), rig.stack);
        Assert.Equal(own, rig.linked);
        Assert.Equal(own, rig.sorted.Values);
        // Compared as a set because a HashSet promises no enumeration order. It also shows that
        // lookups work with the copied objects.
        Assert.True(rig.set.SetEquals(own));
        // Only "Walker" was added, so this match depends on the case-insensitive comparer having
        // come along with the set.
        Assert.Contains("WALKER", rig.names);
        // The values went in as 3, 1, 2 and come out descending, which needs the reversed
        // comparer.
        Assert.Equal([3, 2, 1], rig.ranks);
        Assert.NotSame(template.GetComponent<CollectionRig>()!.queue, rig.queue);
    }

    /// <summary>
    /// Three ways to be refused: a library type held directly, a class derived from List, and an
    /// accepted list type whose elements are not accepted.
    /// </summary>
    [Theory]
    [InlineData(typeof(BuilderRig), "text")]
    [InlineData(typeof(OwnCollectionRig), "parts")]
    [InlineData(typeof(ListOfLibraryRig), "builders")]
    public void A_template_with_a_field_a_copy_cannot_carry_is_refused_when_built(Type rigType, string field)
    {
        Runtime.Resources.Register("Rigs/Bad", () =>
        {
            var root = new GameObject("Bad");
            root.AddComponent(rigType);
            return root;
        });

        // Registering lies outside the assertion and must succeed; the refusal is expected from
        // Load. Its message has to name both the field, such as BuilderRig.text, and the resource
        // path.
        var refused = Assert.Throws<InvalidOperationException>(() => Runtime.Resources.Load("Rigs/Bad"));

        Assert.Contains($"{rigType.Name}.{field}", refused.Message);
        Assert.Contains("Rigs/Bad", refused.Message);
    }

    [Fact]
    public void An_object_field_holding_a_value_a_copy_cannot_carry_is_refused_when_built()
    {
        Runtime.Resources.Register("Rigs/Open", () =>
        {
            var root = new GameObject("Open");
            // The declared type is object, so the field can be judged only by the value it holds
            // once the template is built.
            root.AddComponent<OpenRig>().anything = new PriorityQueue<int, int>();
            return root;
        });

        var refused = Assert.Throws<InvalidOperationException>(() => Runtime.Resources.Load("Rigs/Open"));

        Assert.Contains("OpenRig.anything", refused.Message);
    }

    [Fact]
    public void Copying_a_live_object_holding_a_value_a_copy_cannot_carry_fails_and_leaves_no_half_made_copy()
    {
        var original = new GameObject("Holder");
        original.AddComponent<OpenRig>().anything = new StringBuilder("state");

        var refused = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(original));

        Assert.Contains("StringBuilder", refused.Message);
        // The failed copy must not stay in the scene: the original is the single root left.
        Assert.Equal([original], Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_component_queued_for_destruction_is_not_copied_and_references_to_it_are_empty()
    {
        var body = new GameObject("Body");
        var part = new GameObject("Arm");
        var joint = part.AddComponent<Hinge>();
        joint.connectedBody = body;
        var holder = part.AddComponent<HingeHolder>();
        holder.hinge = joint;
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(part.Transform);
        // No frame runs between queuing these and copying, so the copy is taken while both are
        // marked for destruction but not yet flushed.
        EngineObject.Destroy(joint);
        EngineObject.Destroy(hand);

        var copy = EngineObject.Instantiate(part);

        Assert.Null(copy.GetComponent<Hinge>());
        // The holder itself is copied, yet its reference becomes null rather than pointing at the
        // original's doomed hinge.
        Assert.Null(copy.GetComponent<HingeHolder>()!.hinge);
        Assert.Null(copy.Transform.Find("Hand"));
        // Copying the doomed component directly is an error, unlike copying an object that merely
        // contains it.
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(joint));
    }

    /// <summary>
    /// Registers a builder that fills a fresh root, then loads it, so the caller gets the built
    /// template rather than a scene object. The path must suit a single registration per test.
    /// </summary>
    private GameObject Register(string path, Action<GameObject> build)
    {
        Runtime.Resources.Register(path, () =>
        {
            var root = new GameObject("Rig");
            build(root);
            return root;
        });
        return Runtime.Resources.Load(path)!;
    }

    private static GameObject Part(GameObject root, string name)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform);
        return part;
    }

    /// <summary>
    /// A value type mixing an object reference, a plain number and a list: the three need
    /// remapping, copying and duplicating in turn.
    /// </summary>
    private struct Grip
    {
        public Transform hand;
        public int strength;
        public List<int> notes;
    }

    private sealed class StructRig : Behaviour
    {
        public Grip grip;
        public Grip[] grips = [];
    }

    private sealed class CollectionRig : Behaviour
    {
        public HashSet<GameObject> set = new();
        public Queue<GameObject> queue = new();
        public Stack<GameObject> stack = new();
        public LinkedList<GameObject> linked = new();
        public SortedDictionary<string, GameObject> sorted = new(StringComparer.Ordinal);
        public HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// The operands are swapped to sort descending, so losing the comparer would visibly change
        /// the order.
        /// </summary>
        public SortedSet<int> ranks = new(Comparer<int>.Create((a, b) => b.CompareTo(a)));
    }

    private sealed class BuilderRig : Behaviour
    {
        public StringBuilder text = new();
    }

    /// <summary>
    /// Adds nothing to List, so its refusal rests on being a separate type and not on its contents.
    /// </summary>
    private sealed class PartList : List<GameObject>;

    private sealed class OwnCollectionRig : Behaviour
    {
        public PartList parts = new();
    }

    private sealed class ListOfLibraryRig : Behaviour
    {
        public List<StringBuilder> builders = new();
    }

    private sealed class OpenRig : Behaviour
    {
        public object? anything;
    }

    private sealed class Hinge : Behaviour
    {
        public GameObject? connectedBody;
    }

    private sealed class HingeHolder : Behaviour
    {
        public Hinge? hinge;
    }
}
