namespace Deadrows;

/// <summary>The rig of the worn suit: its statistics, the anchors for weapons and magazines, the kick and the arms.</summary>
public sealed class PlayerBody : Behaviour
{
    public const string KickState = "PlayerKick";
    private const float RestArmAngle = -90f;

    public Player? player;
    public float armor;
    public float strength;
    public float speed;
    public int kick;
    public float vomitResistance;
    public float backlashChance;
    public float backlashDamage;
    public Transform? gunPivot;
    public Transform? meleeWeaponPivot;
    public Transform? leftHandIK;
    public Transform? rightHandIK;
    public Transform? leftHandJoint;
    public Transform? rightHandJoint;
    public Transform? leftArm;
    public Transform? rightArm;
    public Transform? leftForearm;
    public Transform? rightForearm;
    public Transform? leftHand;
    public Transform? rightHand;
    public Transform? magazineHolder;
    public Transform? primaryWeaponHolder;
    public Transform? secondaryWeaponHolder;
    public Transform? meleeWeaponHolder;
    public Animator? animator;
    public Collider2D? kickCollider;
    public List<AudioClip> footStepAudios = new();
    public float baseArmor;
    public List<Collider2D> colliders = new();
    public List<Rigidbody2D> rbs = new();

    /// <summary>The body controller is in its kick.</summary>
    public bool IsKicking => animator is not null && animator.IsName(KickState);

    protected override void Awake()
    {
        colliders.Clear();
        foreach (var collider in GetComponentsInChildren<Collider2D>(includeInactive: true))
            if (collider.CompareTag(Weapon.BodyTag)) colliders.Add(collider);
        player = Transform.Parent?.Parent?.GetComponent<Player>() ?? Transform.Parent?.GetComponent<Player>();
        rbs.Clear();
        rbs.AddRange(GetComponentsInChildren<Rigidbody2D>(includeInactive: true));
        baseArmor = armor;
    }

    /// <summary>Both arms hang down, the forearm folded up, as a gun is taken in hand.</summary>
    public void RestArm()
    {
        if (leftArm is not null) leftArm.Rotation = RestArmAngle;
        if (rightArm is not null) rightArm.Rotation = RestArmAngle;
    }

    public void PlayRandomFootStepAudio()
    {
        if (footStepAudios.Count > 0) player?.audioSource?.PlayOneShot(footStepAudios[GameRandom.Range(0, footStepAudios.Count)]);
    }

    public void PlayAudio(AudioClip clip) => player?.audioSource?.PlayOneShot(clip);
}
