/*
 * Builds the pet dog's template: QuadrupedRig.Build makes the drawn joints on the root, then the
 * Dog component gets its sensor, voice and sounds, and the animator gets a controller of shared
 * quadruped clips. Parameters drive the states, and events placed on the clips call back into Dog
 * by method name. Event times are in seconds of the clip they sit on, so changing a clip's length
 * means placing its events anew.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Animals;

/// <summary>
/// The pet dog under "Animals/Dog": its drawn rig, a kinematic body with the trigger zone in which it
/// notices zombies, its barks and growl, and a controller whose clips call its callbacks: the jump
/// (AttackStart, AttackSound, AttackHit as it lands, AttackDone) and the bark (Woof, then WoofAgain).
/// </summary>
public static class PetDogTemplate
{
    public const string Path = AnimalRegistrar.Folder + "Dog";

    /// <summary>
    /// Joint places for the rig, with the front and hind legs set evenly about the body's middle.
    /// StandHeight also feeds the clips through Controller, so rig and clips share one height.
    /// </summary>
    private static readonly QuadrupedShape Shape = new("PetDog", PetDogArt.Torso, PetDogArt.Head, PetDogArt.Leg, PetDogArt.Tail,
        StandHeight: 0.42f, HeadJoint: new Vector2(0.34f, 0.12f), TailJoint: new Vector2(-0.36f, 0.1f), FrontLegX: 0.24f, HindLegX: -0.24f, LegY: -0.06f);

    public static GameObject Build()
    {
        var root = new GameObject("Dog") { Tag = Tags.Pet };
        QuadrupedRig.Build(root, Shape);
        var dog = root.AddComponent<Dog>();
        dog.actionInterval = PetTable.DogActionInterval;
        dog.detectCollider = AnimalBodies.Sensor(root, PetTable.DogDetectRadius);
        dog.audioSource = AnimalBodies.Voice(root);
        dog.woof = AnimalSounds.Barks();
        dog.attackSounds = AnimalSounds.Growls();
        dog.animator = root.AddComponent<Animator>();
        dog.animator.Controller = Controller();
        return root;
    }

    private static AnimatorController Controller()
    {
        var height = Shape.StandHeight;
        var controller = new AnimatorController("PetDog")
            .AddFloat("Move").AddInt("ZombieCount").AddBool("Sit").AddTrigger("JumpAttack");
        var idle = controller.AddState("Idle", QuadrupedClips.Idle("DogIdle", height));
        var run = controller.AddState("Run", QuadrupedClips.Run("DogRun", height, 0.36f, 34f));
        var sit = controller.AddState("Sit", QuadrupedClips.Sit("DogSit", height));
        // The head's two throws peak at 0.135 and 0.495 of this 0.9 second clip, and the woofs at
        // 0.1 and 0.5 go with them. WoofAgain comes at 0.85, before the state exits.
        var woof = controller.AddState("Woof", QuadrupedClips.Bark("DogWoof", height, 0.9f)
            .Event(0.1f, nameof(Dog.Woof)).Event(0.5f, nameof(Dog.Woof)).Event(0.85f, nameof(Dog.WoofAgain)));
        // The leap reaches its target at 0.7 of its length, 0.49 seconds, so the hit at 0.45 comes
        // just before touchdown. AttackDone at 0.68 still fits before the exit at 0.7.
        var jump = controller.AddState("JumpAttack", QuadrupedClips.Leap("DogJump", height, 0.7f, 0.5f)
            .Event(0f, nameof(Dog.AttackStart)).Event(0.15f, nameof(Dog.AttackSound)).Event(0.45f, nameof(Dog.AttackHit)).Event(0.68f, nameof(Dog.AttackDone)));
        controller.AddAnyStateTransition(jump).When("JumpAttack").NotToSelf();
        jump.AddTransition(idle).ExitAt(1f);
        idle.AddTransition(run).When("Move", AnimatorConditionMode.Greater, 0.01f).Over(0.1f);
        sit.AddTransition(run).When("Move", AnimatorConditionMode.Greater, 0.01f).Over(0.1f);
        run.AddTransition(idle).When("Move", AnimatorConditionMode.Less, 0.01f).Over(0.1f);
        idle.AddTransition(sit).When("Sit").Over(0.15f);
        sit.AddTransition(idle).WhenNot("Sit").Over(0.15f);
        // Needs a zombie counted and the sit clip played to its end, so a full sit of 1.6 seconds
        // separates one bark clip from the next. Apart from the jump, Woof leaves only by way of
        // Sit.
        sit.AddTransition(woof).When("ZombieCount", AnimatorConditionMode.Greater, 0f).ExitAt(1f);
        woof.AddTransition(sit).ExitAt(1f);
        return controller;
    }
}
