/*
 * Checks what EngineObject.Instantiate carries into a copy, what it leaves behind and which
 * references it redirects. Most tests register a builder with Runtime.Resources, load the template
 * it makes and copy that, while the rig test copies an ordinary object directly. The private types
 * at the end supply the field shapes under test: public, marked and unmarked private, inherited,
 * read-only, nullable, and nested in structs or plain classes. BuildWalker assembles the hierarchy
 * that several tests share. RuntimeFixture gives each test a fresh runtime, so registrations do
 * not leak between them.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class TemplateTests : RuntimeFixture
{
    [Fact]
    public void A_copy_points_inside_references_at_its_own_parts_and_keeps_outside_ones()
    {
        // Made outside the builder and never parented under the walker, so the copy must go on
        // pointing at this same object.
        var outsider = new GameObject("Outsider");
        Runtime.Resources.Register("Zombies/Walker", () => BuildWalker(outsider));
        var template = Runtime.Resources.Load("Zombies/Walker")!;

        var copy = EngineObject.Instantiate(template);
        var brain = copy.GetComponent<Brain>()!;
        var head = copy.Transform.Find("Torso/Head")!;

        Assert.Equal("Walker(Clone)", copy.Name);
        Assert.Equal("Head", head.Name);
        // In the template this field held the template's own head; the copy has to hold the head
        // found in its own hierarchy.
        Assert.Same(head.GameObject, brain.head);
        Assert.Same(head.GetComponent<Part>(), brain.parts[1]);
        Assert.Same(copy.Transform.Find("Torso")!.GetComponent<Part>(), brain.parts[0]);
        Assert.Same(outsider, brain.target);
        Assert.Equal([3, 5], brain.stats.numbers);
        Assert.Equal(42, brain.hidden);
    }

    [Fact]
    public void Plain_data_with_private_insides_arrives_whole_in_the_copy()
    {
        Runtime.Resources.Register("Zombies/Curved", () =>
        {
            var root = new GameObject("Curved");
            // The numbers sit in a private array that is reachable only through At, so a copy
            // limited to public members would lose them.
            root.AddComponent<Curved>().weights = new Weights([1f, 4f, 9f]);
            return root;
        });

        var copy = EngineObject.Instantiate(Runtime.Resources.Load("Zombies/Curved")!).GetComponent<Curved>()!;

        Assert.Equal(9f, copy.weights!.At(2));
        Assert.Equal(ColorGradient.Fade(Color.Red, Color.Blue).Evaluate(0.5f), copy.fade.Evaluate(0.5f));
    }

    [Fact]
    public void Copies_of_one_template_share_no_mutable_state()
    {
        Runtime.Resources.Register("Zombies/Walker", () => BuildWalker(null));
        var template = Runtime.Resources.Load("Zombies/Walker")!;
        var first = EngineObject.Instantiate(template).GetComponent<Brain>()!;
        var second = EngineObject.Instantiate(template).GetComponent<Brain>()!;

        // Each change goes through a different reference: the list of parts, the list inside
        // Stats, and Stats itself. Sharing any one of them would show in the second copy.
        first.parts.Clear();
        first.stats.numbers.Add(99);
        first.stats.label = "changed";

        Assert.Equal(2, second.parts.Count);
        Assert.Equal([3, 5], second.stats.numbers);
        Assert.Equal("walker", second.stats.label);
        Assert.Equal(2, template.GetComponent<Brain>()!.parts.Count);
        Assert.NotSame(first.stats, second.stats);
    }

    [Fact]
    public void Templates_never_run_and_their_copies_keep_inactive_children_inactive()
    {
        Runtime.Resources.Register("Zombies/Walker", () => BuildWalker(null));
        var template = Runtime.Resources.Load("Zombies/Walker")!;
        // Gives the template three frames in which it could wrongly wake up.
        Frames(3);
        Assert.Equal(0, template.GetComponent<Brain>()!.awakeCalls);

        var copy = EngineObject.Instantiate(template);
        var arm = copy.Transform.Find("Torso/Arm")!.GameObject;

        // No frame has run since the copy was made, so Awake must have been called within
        // Instantiate.
        Assert.Equal(1, copy.GetComponent<Brain>()!.awakeCalls);
        Assert.False(arm.ActiveSelf);
        // The copied arm is inactive, which holds its Awake back until SetActive(true) below.
        Assert.False(arm.GetComponent<Part>()!.awake);
        arm.SetActive(true);
        Assert.True(arm.GetComponent<Part>()!.awake);
    }

    [Fact]
    public void Copying_a_component_returns_the_matching_component_of_the_copy_at_the_given_pose()
    {
        Runtime.Resources.Register("Zombies/Walker", () => BuildWalker(null));
        // A component deep in the template, not its root: copying it copies its object, hence the
        // name "Head(Clone)", and the given pose replaces the head's offset of 0.8 under the
        // torso.
        var part = Runtime.Resources.Load("Zombies/Walker")!.Transform.Find("Torso/Head")!.GetComponent<Part>()!;

        var copy = EngineObject.Instantiate(part, new Vector2(4f, -1f), 30f);

        Assert.Equal("Head(Clone)", copy.Name);
        Assert.Equal(new Vector2(4f, -1f), copy.Transform.Position);
        Assert.Equal(30f, copy.Transform.Rotation, 3);
        Assert.Equal(Runtime.Scenes.ActiveScene, copy.GameObject.Scene);
    }

    [Fact]
    public void A_template_cannot_be_destroyed_by_mistake()
    {
        Runtime.Resources.Register("Zombies/Walker", () => BuildWalker(null));
        var template = Runtime.Resources.Load("Zombies/Walker")!;
        EngineObject.Destroy(template);
        // One frame is run before checking, so that a destruction put off to the end of the frame
        // would show as well.
        Frames(1);

        Assert.False(template.IsDestroyed);
        Assert.Contains("template", Runtime.Log.LastWarning);
    }

    [Fact]
    public void A_copy_carries_marked_auto_properties_and_leaves_unmarked_private_ones_at_their_initial_values()
    {
        Runtime.Resources.Register("Zombies/Tuned", () =>
        {
            var root = new GameObject("Tuned");
            var tuning = root.AddComponent<Tuning>();
            tuning.Speed = 2.5f;
            tuning.SetScratch(99);
            return root;
        });
        var template = Runtime.Resources.Load("Zombies/Tuned")!;

        var copy = EngineObject.Instantiate(template).GetComponent<Tuning>()!;

        Assert.Equal(2.5f, copy.Speed);
        // Scratch is unmarked, so the copy keeps the 7 from its initializer and not the 99 set on
        // the template.
        Assert.Equal(7, copy.ScratchValue);
        Assert.Equal(99, template.GetComponent<Tuning>()!.ScratchValue);
    }

    [Fact]
    public void A_copy_carries_inherited_read_only_nullable_and_struct_held_fields_with_inside_references_remapped()
    {
        // An ordinary object in the running game, not a registered template, so the same copying
        // rules are checked without Resources.
        var root = new GameObject("Rig");
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(root.Transform);
        var rig = root.AddComponent<DerivedRig>();
        rig.SetBase(3.5f, arm);
        rig.tags.Add("kept");
        rig.aim = new Vector2(1f, -2f);
        rig.pair = new Held(arm, 9);
        rig.mode = Mode.Second;
        rig.onHit = () => { };

        var copy = EngineObject.Instantiate(root).GetComponent<DerivedRig>()!;
        var copiedArm = copy.Transform.Find("Arm")!.GameObject;

        Assert.Equal((3.5f, copiedArm), copy.Base);
        Assert.NotSame(rig.tags, copy.tags);
        Assert.Equal(["kept"], copy.tags);
        Assert.Equal(new Vector2(1f, -2f), copy.aim);
        // Record structs compare by value, so this holds only if the reference inside the struct
        // was redirected to the copied arm and the count came along.
        Assert.Equal(new Held(copiedArm, 9), copy.pair);
        Assert.Equal(Mode.Second, copy.mode);
        // Delegates are not carried over: a copied handler would still act on whatever the
        // source's handler was bound to.
        Assert.Null(copy.onHit);
    }

    /// <summary>
    /// Builds Walker &gt; Torso &gt; Head and Arm, with the arm switched off. The outsider, if
    /// given, is only referenced and never becomes part of the hierarchy.
    /// </summary>
    private static GameObject BuildWalker(GameObject? outsider)
    {
        var root = new GameObject("Walker");
        var torso = new GameObject("Torso");
        torso.Transform.SetParent(root.Transform);
        var head = new GameObject("Head");
        head.Transform.SetParent(torso.Transform);
        head.Transform.LocalPosition = new Vector2(0f, 0.8f);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(torso.Transform);
        arm.AddComponent<Part>();
        arm.SetActive(false);

        var brain = root.AddComponent<Brain>();
        brain.head = head;
        brain.target = outsider;
        // The order matters to the tests: the torso's part is index 0 and the head's is index 1.
        // The arm's part is deliberately absent from the list.
        brain.parts.Add(torso.AddComponent<Part>());
        brain.parts.Add(head.AddComponent<Part>());
        brain.stats = new Stats { label = "walker", numbers = [3, 5] };
        brain.SetHidden(42);
        return root;
    }

    private enum Mode { First, Second }

    private readonly record struct Held(GameObject? Target, int Count);

    /// <summary>
    /// Its marked fields are private to the base class. Reflection on DerivedRig alone does not
    /// return them, so the copier has to walk up the inheritance chain.
    /// </summary>
    private class BaseRig : Behaviour
    {
        [TemplateField] private float reach;
        [TemplateField] private GameObject? grip;

        public (float, GameObject?) Base => (reach, grip);

        public void SetBase(float value, GameObject target) => (reach, grip) = (value, target);
    }

    private sealed class DerivedRig : BaseRig
    {
        /// <summary>
        /// Read-only, so the copy must receive its own list with the same entries although ordinary
        /// code cannot assign the field.
        /// </summary>
        public readonly List<string> tags = new();
        public Vector2? aim;
        public Held pair;
        public Mode mode;
        public Action? onHit;
    }

    private sealed class Brain : Behaviour
    {
        public GameObject? head;
        public GameObject? target;
        public List<Part> parts = new();
        public Stats stats = new();
        /// <summary>
        /// A counter rather than a flag, so that a second Awake would be noticed too.
        /// </summary>
        public int awakeCalls;
        [TemplateField] private int hiddenSetting;

        public int hidden => hiddenSetting;

        public void SetHidden(int value) => hiddenSetting = value;

        protected override void Awake() => awakeCalls++;
    }

    private sealed class Part : Behaviour
    {
        public bool awake;

        protected override void Awake() => awake = true;
    }

    private sealed class Tuning : Behaviour
    {
        /// <summary>
        /// The field: target puts the mark on the property's backing field, which is where the
        /// value is stored.
        /// </summary>
        [field: TemplateField] public float Speed { get; set; } = 1f;

        private int Scratch { get; set; } = 7;

        public int ScratchValue => Scratch;

        public void SetScratch(int value) => Scratch = value;
    }

    private sealed class Curved : Behaviour
    {
        public Weights? weights;
        public ColorGradient fade = ColorGradient.Fade(Color.Red, Color.Blue);
    }

    /// <summary>Data whose insides are private, as a curve or a table keeps them.</summary>
    private sealed class Weights(float[] values)
    {
        /// <summary>
        /// The class has no parameterless constructor, so a copier cannot simply create an empty
        /// instance and fill it in.
        /// </summary>
        private readonly float[] values = values;

        public float At(int index) => values[index];
    }

    /// <summary>
    /// A plain class and not a Behaviour, so a copy needs its own instance, including a separate
    /// list of numbers.
    /// </summary>
    private sealed class Stats
    {
        public string label = "";
        public List<int> numbers = new();
    }
}
