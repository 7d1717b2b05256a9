namespace Deadrows;

/// <summary>A weapon swung in hand: its blows are dealt by the trigger collider its swing animation moves.</summary>
public class MeleeWeapon : Behaviour
{
    public const string AttackTrigger = "attack";
    public const string BodyName = "Body";

    /// <summary>The edge the swing animation moves, under the body.</summary>
    public const string BladePath = BodyName + "/Blade";

    public Transform? rightHandHandle;
    public Transform? leftHandHandle;
    public Animator? animator;
    public float damage = 20f;
    public Player? player;

    /// <summary>Greatest vertical distance between the struck zombie and the player: the player's own row.</summary>
    public float range = 0.5f;

    public float decapitationChance = 0.2f;

    /// <summary>Push strength; 0 pushes nothing, above <see cref="MeleeBlow.HeadBurstPower"/> a severed head may burst.</summary>
    public float knockbackPower;

    public AudioSource? audioSource;
    public int bleedingCount = 1;
    public int hitMax = 1;
    public int hitCount;
    public List<AudioClip> impactAudios = new();
    public AudioClip? startAudio;

    /// <summary>Played in a loop after the start sound while the weapon is in hand (a chainsaw running).</summary>
    public AudioClip? runningAudio;

    public bool hideWhenSleep;
    public float flummoxChance;
    public float flummoxMinTime = 1f;
    public float flummoxMaxTime = 2f;

    /// <summary>The zombie's vomiting state and the state a blow cuts it short with.</summary>
    public string vomitState = "ZombieVomit";
    public string vomitCancelState = "ZombieVomitCancel";

    /// <summary>The struck part is thrown up as well as away (a bat's swing), instead of straight along.</summary>
    public bool liftOnKill;

    // A fresh copy keeps the place it was put at: a picture box centres the copy before it wakes.
    protected override void Awake() => Quiet();

    /// <summary>Starts one swing.</summary>
    public virtual void Attack()
    {
        hitCount = 0;
        animator?.SetTrigger(AttackTrigger);
    }

    /// <summary>Taken in hand: sound on, the start sound once (then the running loop), the body shown.</summary>
    public virtual void Weakup()
    {
        if (audioSource is not null) audioSource.Enabled = true;
        if (startAudio is not null) audioSource?.PlayOneShot(startAudio);
        if (runningAudio is not null) Invoke(nameof(RunLoop), startAudio?.Length ?? 0f);
        if (hideWhenSleep) Transform.Find(BodyName)?.GameObject.SetActive(true);
    }

    /// <summary>Put away: silent, at its holder's origin, the body hidden when it hides asleep.</summary>
    public virtual void Sleep()
    {
        Quiet();
        Transform.SetLocalPose(Vector2.Zero, 0f);
    }

    private void Quiet()
    {
        CancelInvoke(nameof(RunLoop));
        if (audioSource is not null)
        {
            audioSource.Stop();
            audioSource.Enabled = false;
        }
        Transform.Find(BladePath)?.GameObject.SetActive(false);
        if (hideWhenSleep) Transform.Find(BodyName)?.GameObject.SetActive(false);
    }

    /// <summary>The running loop, once the start sound is over.</summary>
    public void RunLoop()
    {
        if (audioSource is not { Enabled: true } source || runningAudio is null) return;
        source.Loop = true;
        source.Clip = runningAudio;
        source.Play();
    }

    /// <summary>One shot of a clip; the swing animations call it for their whoosh.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (audioSource is { Enabled: true } source) source.PlayOneShot(clip);
    }
}
