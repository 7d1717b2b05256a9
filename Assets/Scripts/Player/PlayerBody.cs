namespace Deadrows;

/// <summary>The rig of the worn suit: its statistics, the anchors for weapons and magazines, the kick and the arms.</summary>
public sealed class PlayerBody : Behaviour
{
    public const string KickState = "PlayerKick";
    public const string ChestName = "ChestRb";
    public const string HeadName = "HeadRb";
    public const string ForearmName = "ForeArmRb";
    public const string PlaceItemTrigger = "placeItem";
    public const string ThrownItemTrigger = "thrownItem";
    public const string BananaTrigger = "banana";
    private const float ThrowTorque = -0.055f;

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

    /// <summary>Bends the arms towards the hands' IK targets.</summary>
    public TwoBoneIKSolver? ikManager;

    public float baseArmor;
    public List<Collider2D> colliders = new();
    public List<Rigidbody2D> rbs = new();
    private Weapon? _weapon;

    /// <summary>The body controller is in its kick.</summary>
    public bool IsKicking => animator is not null && animator.IsName(KickState);

    protected override void Awake()
    {
        colliders.Clear();
        foreach (var collider in GetComponentsInChildren<Collider2D>(includeInactive: true))
            if (collider.CompareTag(Weapon.BodyTag)) colliders.Add(collider);
        player = Transform.Parent?.Parent?.GetComponent<Player>();
        rbs.Clear();
        rbs.AddRange(GetComponentsInChildren<Rigidbody2D>(includeInactive: true));
        baseArmor = armor;
    }

    /// <summary>Both arms hang straight down (the art's rest pose), as a gun is taken in hand and the IK starts afresh.</summary>
    public void RestArm()
    {
        foreach (var segment in (ReadOnlySpan<Transform?>)[leftArm, rightArm, leftForearm, rightForearm])
            if (segment is not null) segment.LocalRotation = 0f;
    }

    /// <summary>The placing or throwing pose begins: the weapon in hand goes back on the body until it ends.</summary>
    public void StartPlaceItem()
    {
        _weapon = player?.weapon;
        player?.PutBackWeapon();
    }

    /// <summary>The throwing pose lets go: a copy of the placing tool's thrown object flies right from the left hand.</summary>
    public void ThownObject()
    {
        if (player?.placingTool?.thrownObject is not { } template) return;
        var origin = leftHandJoint?.Position ?? Transform.Position;
        var thrown = Instantiate(template.GameObject, origin, 0f);
        thrown.SetActive(true);
        thrown.Layer = player.groundLayer;
        if (thrown.GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.AddForce(Vector2.UnitX * template.thownForce);
            rb.AddTorque(ThrowTorque);
        }
        Player.CancelPlacing();
    }

    /// <summary>The placing or throwing pose ends: the tool stands and the remembered weapon comes back to hand.</summary>
    public void EndPlaceItem()
    {
        if (player is null) return;
        player.isPlacingItem = false;
        player.releaseLeftHand = false;
        player.releaseRightHand = false;
        if (player.placingTool is { } tool)
        {
            tool.Placed();
            player.placingTool = null;
        }
        if (_weapon is not null && _weapon == player.primaryWeapon) player.EquipPrimaryWeapon();
        else if (_weapon is not null && _weapon == player.secondaryWeapon) player.EquipSecondaryWeapon();
        else if (player.meleeWeapon is not null) player.EquipMeleeWeapon();
    }

    public void PlayRandomFootStepAudio()
    {
        if (footStepAudios.Count > 0) player?.audioSource?.PlayOneShot(footStepAudios[GameRandom.Range(0, footStepAudios.Count)]);
    }

    public void PlayAudio(AudioClip clip) => player?.audioSource?.PlayOneShot(clip);
}
