/*
 * Assembles the tiger's object tree: Build makes the root, has QuadrupedRig hang the drawn parts
 * under it, then adds the sensor, the Tiger component with its PetTable settings and sounds, and
 * the animator. Controller supplies the state machine, and both methods read Shape, so the rig and
 * the clips share one stand height.
 */
namespace Deadrows.Content.Animals;

/// <summary>
/// The pet tiger under "Animals/Tiger": its drawn rig, a kinematic body whose trigger is its reach, its
/// roars and the sound of a kill, and a controller that runs, lies down by the milk and swipes.
/// </summary>
public static class TigerTemplate
{
    public const string Path = AnimalRegistrar.Folder + "Tiger";

    /// <summary>
    /// The rig places the joints relative to Body, which itself stands at StandHeight, so the head
    /// joint ends up 0.6 + 0.14 = 0.74 above the root.
    /// </summary>
    private static readonly QuadrupedShape Shape = new("Tiger", TigerArt.Torso, TigerArt.Head, TigerArt.Leg, TigerArt.Tail,
        StandHeight: 0.6f, HeadJoint: new Vector2(0.56f, 0.14f), TailJoint: new Vector2(-0.6f, 0.14f), FrontLegX: 0.4f, HindLegX: -0.42f, LegY: -0.08f);

    public static GameObject Build()
    {
        var root = new GameObject("Tiger") { Tag = Tags.Pet };
        QuadrupedRig.Build(root, Shape);
        AnimalBodies.Sensor(root, PetTable.TigerReach);
        var tiger = root.AddComponent<Tiger>();
        tiger.speed = PetTable.TigerSpeed;
        (tiger.minAttackInterval, tiger.maxAttackInterval) = (PetTable.TigerMinAttackInterval, PetTable.TigerMaxAttackInterval);
        (tiger.minActionInterval, tiger.maxActionInterval) = (PetTable.TigerMinActionInterval, PetTable.TigerMaxActionInterval);
        tiger.attackInterval = PetTable.TigerAttackInterval;
        tiger.audioSource = AnimalBodies.Voice(root);
        tiger.attackAudios = AnimalSounds.Roars();
        tiger.hurtAudios = AnimalSounds.Mauls();
        tiger.animator = root.AddComponent<Animator>();
        tiger.animator.Controller = Controller();
        return root;
    }

    private static AnimatorController Controller()
    {
        var height = Shape.StandHeight;
        // The transitions below name these parameters by string, so a rename must reach each of
        // them.
        var controller = new AnimatorController("Tiger").AddBool("Sit").AddFloat("Move").AddTrigger("Attack");
        var idle = controller.AddState("Idle", QuadrupedClips.Idle("TigerIdle", height));
        var run = controller.AddState("Run", QuadrupedClips.Run("TigerRun", height, 0.5f, 30f));
        var lie = controller.AddState("Lie", QuadrupedClips.Lie("TigerLie", height));
        var attack = controller.AddState("Attack", QuadrupedClips.Swipe("TigerSwipe", height, 0.5f));
        // NotToSelf keeps a trigger that arrives during a swipe from restarting it. The swipe then
        // plays to its end and leaves through Idle, even if the tiger is moving.
        controller.AddAnyStateTransition(attack).When("Attack").NotToSelf();
        attack.AddTransition(idle).ExitAt(1f).Over(0.1f);
        idle.AddTransition(run).When("Move", AnimatorConditionMode.Greater, 0.01f).Over(0.12f);
        lie.AddTransition(run).When("Move", AnimatorConditionMode.Greater, 0.01f).Over(0.2f);
        // Run has no direct way to Lie: Move must first fall below 0.01 to reach Idle, where Sit
        // is tested.
        run.AddTransition(idle).When("Move", AnimatorConditionMode.Less, 0.01f).Over(0.12f);
        idle.AddTransition(lie).When("Sit").Over(0.4f);
        lie.AddTransition(idle).WhenNot("Sit").Over(0.3f);
        return controller;
    }
}
