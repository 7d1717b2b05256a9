namespace Deadrows;

/// <summary>Drags a rig part towards a scene object each physics step, through a target joint.</summary>
public sealed class PlayerTargetJoint : Behaviour
{
    public TargetJoint2D? tj;
    public Transform? target;

    protected override void FixedUpdate()
    {
        if (tj is not null && target is not null && IsAlive(target)) tj.Target = target.Position;
    }
}
