using System.Collections;

namespace Deadrows.Platform;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <list type="number">
/// <item><b>Awake</b> once, when the object is first active in a live scene (even if the behaviour is
/// disabled). For a scene being built or a template being copied, every Awake of the batch runs before
/// any OnEnable of it, so Awake may cache references to siblings that OnEnable will use.</item>
/// <item><b>OnEnable</b> each time the behaviour becomes enabled on an active object.</item>
/// <item><b>Start</b> once, at the beginning of the next phase (fixed step, update or late update) after
/// the first OnEnable, before any FixedUpdate, Update or LateUpdate of the behaviour. An object created
/// during a phase joins the lists of that phase from its next run: it never gets a callback of the
/// phase that created it.</item>
/// <item><b>FixedUpdate</b> each fixed step (0.02 s of scaled time; none while the time scale is 0);
/// physics events follow the physics step of that fixed step.</item>
/// <item><b>Update</b> once per frame, then named operations (<see cref="Invoke"/>) and sequences
/// (<see cref="StartCoroutine"/>) that are due, then animation, then <b>LateUpdate</b>.</item>
/// <item><b>OnDisable</b> when disabled, deactivated or destroyed while enabled; <b>OnDestroy</b> after it
/// when destroyed, if Awake ran.</item>
/// </list>
/// Destroy takes effect after the current fixed step or at the end of the frame, whichever comes
/// first; until then the object keeps running. An object created and destroyed in the same frame gets
/// Awake, OnEnable, OnDisable and OnDestroy, never Start. Only behaviours that override FixedUpdate,
/// Update or LateUpdate are called in that phase, so the others cost nothing per frame.
/// Where several behaviours get the same callback (the Awakes of a batch, the Starts due, a phase),
/// lower <see cref="ExecutionOrderAttribute"/> orders go first, then behaviours in the order they came
/// (hierarchy order for a batch, enabling order for Start, joining order for a phase): mark a behaviour
/// that must start after another has prepared something with a higher order.
/// Exceptions thrown by a callback are logged and do not stop the frame (a test runtime fails on them,
/// see <see cref="RuntimeOptions.FailOnLoggedExceptions"/>).
/// </summary>
public abstract class Behaviour : Component
{
    [TemplateField] private bool enabled = true;

    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;
    internal readonly int[] PhaseSlots = [-1, -1, -1];
    internal readonly int Order;

    // This behaviour's share of the scheduler's lists, so cancelling and destroying never scan the others.
    internal List<NamedOperation>? Operations;
    internal List<Coroutine>? Coroutines;

    protected Behaviour() => Order = ExecutionOrderAttribute.Of(GetType());

    /// <summary>An enabled behaviour on an active object receives its callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached) GameObject.Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active object, in a live scene, and OnEnable has run.</summary>
    public bool IsActiveAndEnabled => EnableCalled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Another collider entered a trigger of this object (or this object's trigger entered it).</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>A solid contact began; delivered between physics steps.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A particle of an emitter hit this object (on the object) or hit something (on the emitter).</summary>
    protected virtual void OnParticleCollision(GameObject other) { }

    /// <summary>Particles of this object's emitter entered one of its trigger colliders.</summary>
    protected virtual void OnParticleTrigger() { }

    // The engine calls the callbacks through these, so game code overrides them as plain protected members.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallTriggerEnter(Collider2D other) => OnTriggerEnter2D(other);
    internal void CallTriggerExit(Collider2D other) => OnTriggerExit2D(other);
    internal void CallCollisionEnter(Collision2D collision) => OnCollisionEnter2D(collision);
    internal void CallCollisionExit(Collision2D collision) => OnCollisionExit2D(collision);
    internal void CallParticleCollision(GameObject other) => OnParticleCollision(other);
    internal void CallParticleTrigger() => OnParticleTrigger();

    /// <summary>Calls the parameterless method of that name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        GameObject.Runtime.Scheduler.Invoke(this, methodName, delaySeconds, 0f);

    /// <summary>Calls the method after a delay, then every repeatRate scaled seconds until cancelled.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatRate) =>
        GameObject.Runtime.Scheduler.Invoke(this, methodName, delaySeconds, repeatRate);

    /// <summary>Cancels every pending named operation of this behaviour.</summary>
    public void CancelInvoke() => GameObject.Runtime.Scheduler.Cancel(this, null);

    /// <summary>Cancels the pending calls of one named operation.</summary>
    public void CancelInvoke(string methodName) => GameObject.Runtime.Scheduler.Cancel(this, methodName);

    public bool IsInvoking() => GameObject.Runtime.Scheduler.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => GameObject.Runtime.Scheduler.IsInvoking(this, methodName);

    /// <summary>
    /// Runs a sequence: its first part runs now, then it resumes after each yielded wait (null: next
    /// frame; <see cref="WaitForSeconds"/>; <see cref="WaitUntil"/>; a nested sequence). It stops when the
    /// behaviour is destroyed or its object deactivated.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.Runtime.Scheduler.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => GameObject.Runtime.Scheduler.StopCoroutines(this);
}
