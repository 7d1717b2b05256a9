/*
 * Turns changes to game objects into behaviour callbacks, with Awoken, EnableCalled and
 * DestroyQueued on the objects recording what has been done. Activation and reparenting reach
 * WakeAndEnable at once or, inside a batch, when the outermost scope closes; a component added
 * outside a batch is handled alone. Destroy only queues, FlushDestroys drains the queue, and
 * DestroyNow runs OnDisable and OnDestroy before it marks the object destroyed. Callbacks may call
 * back in here, so Awoken and EnableCalled change before the callback they record.
 */
namespace Deadrows.Platform;

/// <summary>
/// Drives Awake, OnEnable, OnDisable and OnDestroy as objects are created, activated and destroyed
/// (Start and the per-frame phases are <see cref="BehaviourPhases"/>), and owns the one point where
/// destroyed objects leave the scene (<see cref="FlushDestroys"/>).
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime runtime;
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<EngineObject> destroying = new();
    /// <summary>
    /// May hold an object several times, or one destroyed before the batch ends; EndBatch filters
    /// both out.
    /// </summary>
    private readonly List<GameObject> batchObjects = new();
    private readonly List<GameObject> batchRoots = new();
    private readonly HashSet<GameObject> batchRootSet = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A stack of free lists instead of one shared list, because a callback can start another
    /// activation or destroy while the outer call is still looping over its own list.
    /// </summary>
    private readonly Stack<List<Behaviour>> scratchLists = new();
    private int batchDepth;

    public Lifecycle(GameRuntime runtime)
    {
        this.runtime = runtime;
        Phases = new BehaviourPhases(runtime.Log);
    }

    /// <summary>Start and the per-frame phases of the behaviours that are enabled.</summary>
    public BehaviourPhases Phases { get; }

    /// <summary>Steps taken gathering the roots of finished batches (for tests of the cost).</summary>
    internal long BatchRootSteps { get; private set; }

    /// <summary>Raised after an object moved under another parent, once its subtree's activity is settled.</summary>
    public event Action<GameObject>? ObjectReparented;

    /// <summary>Defers Awake and OnEnable of everything created inside until the batch ends.</summary>
    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>
    /// Each scope must be disposed exactly once, as every Dispose takes one off the batch depth.
    /// </summary>
    public readonly struct BatchScope(Lifecycle owner) : IDisposable
    {
        public void Dispose() => owner.EndBatch();
    }

    private void EndBatch()
    {
        // Only the outermost scope does the work: with two nested scopes the depth goes from 2 to
        // 1, which returns here, and then to 0.
        if (--batchDepth > 0 || batchObjects.Count == 0) return;
        foreach (var go in batchObjects)
        {
            BatchRootSteps++;
            if (go.IsDestroyed) continue;
            var root = go.Transform.Root.GameObject;
            // Five objects under one root add five steps but only one root, so their tree is
            // walked once.
            if (batchRootSet.Add(root)) batchRoots.Add(root);
        }
        batchObjects.Clear();
        batchRootSet.Clear();
        var behaviours = RentList();
        foreach (var root in batchRoots) CollectBehaviours(root, behaviours);
        // The batch collections must all be empty before callbacks run, since an Awake may open
        // and close a batch of its own.
        batchRoots.Clear();
        WakeAndEnable(behaviours);
        ReturnList(behaviours);
    }

    /// <summary>
    /// Called from the GameObject constructor, when the object holds only its transform, so outside
    /// a batch there is nothing to wake yet.
    /// </summary>
    public void NoteCreated(GameObject go)
    {
        if (batchDepth > 0 && go.Scene.IsLive) batchObjects.Add(go);
    }

    public void ComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        var go = behaviour.GameObject;
        if (!go.Scene.IsLive) return;
        if (batchDepth > 0)
        {
            batchObjects.Add(go);
            return;
        }
        Wake(behaviour);
        RefreshEnabled(behaviour);
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        // Only a behaviour still waiting for Awake is deferred; one already awake is refreshed at
        // once, even inside a batch.
        if (batchDepth > 0 && behaviour.GameObject.Scene.IsLive && !behaviour.Awoken)
        {
            batchObjects.Add(behaviour.GameObject);
            return;
        }
        RefreshEnabled(behaviour);
    }

    /// <summary>The object's own active flag changed: recompute the subtree and run the callbacks that follow.</summary>
    public void HierarchyActivityChanged(GameObject go)
    {
        UpdateActiveInHierarchy(go);
        ActivateSubtree(go);
    }

    /// <summary>The object moved under another parent, possibly into another scene.</summary>
    public void Reparented(GameObject go, Scene targetScene)
    {
        // The scene is set first because ShouldRun reads Scene.IsLive: leaving a live scene has to
        // lead to OnDisable, and entering one may lead to Awake.
        if (go.Scene != targetScene) SetScene(go, targetScene);
        UpdateActiveInHierarchy(go);
        ActivateSubtree(go);
        ObjectReparented?.Invoke(go);
    }

    /// <summary>Wakes and enables (or disables) everything in the subtree as its state now requires.</summary>
    public void ActivateSubtree(GameObject go)
    {
        // OnDisable is deferred here as well, although ActiveInHierarchy already shows the new
        // state.
        if (batchDepth > 0 && go.Scene.IsLive)
        {
            batchObjects.Add(go);
            return;
        }
        var behaviours = RentList();
        CollectBehaviours(go, behaviours);
        WakeAndEnable(behaviours);
        ReturnList(behaviours);
    }

    /// <summary>
    /// Works from the top down because each child reads its parent's fresh value. Under an inactive
    /// parent, a child with ActiveSelf true gets true &amp;&amp; false, so false, and keeps its own
    /// flag for when the parent returns.
    /// </summary>
    public static void UpdateActiveInHierarchy(GameObject go)
    {
        var parent = go.Transform.Parent;
        go.ActiveInHierarchy = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        foreach (var child in go.Transform.Children) UpdateActiveInHierarchy(child.GameObject);
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetScene(child.GameObject, scene);
    }

    private void WakeAndEnable(List<Behaviour> behaviours)
    {
        BehaviourOrder.Sort(behaviours);
        // Awake for the whole set first, so OnEnable may rely on what any Awake of the set prepared.
        foreach (var behaviour in behaviours) Wake(behaviour);
        foreach (var behaviour in behaviours)
        {
            RefreshEnabled(behaviour);
            // An inactive object stops coroutines; merely clearing Enabled does not.
            if (!behaviour.GameObject.ActiveInHierarchy) runtime.Scheduler.StopCoroutines(behaviour);
        }
    }

    /// <summary>
    /// Evaluated anew for each behaviour and step, because an earlier callback from the same list
    /// may have destroyed, deactivated or moved its object.
    /// </summary>
    private static bool ShouldRun(Behaviour behaviour) =>
        !behaviour.IsDestroyed && !behaviour.GameObject.IsDestroyed &&
        behaviour.GameObject.ActiveInHierarchy && behaviour.GameObject.Scene.IsLive;

    /// <summary>
    /// Enabled is not consulted, so a disabled behaviour on an active object still gets Awake.
    /// Setting Awoken first keeps a re-entrant activation from running Awake twice, and an Awake
    /// that throws counts as done.
    /// </summary>
    private void Wake(Behaviour behaviour)
    {
        if (behaviour.Awoken || !ShouldRun(behaviour)) return;
        behaviour.Awoken = true;
        Call(behaviour, static b => b.CallAwake(), "Awake");
    }

    /// <summary>
    /// Acts only when the wanted state differs from EnableCalled, so repeated calls are harmless.
    /// </summary>
    private void RefreshEnabled(Behaviour behaviour)
    {
        var wanted = behaviour.Awoken && behaviour.Enabled && ShouldRun(behaviour);
        if (wanted && !behaviour.EnableCalled)
        {
            behaviour.EnableCalled = true;
            Call(behaviour, static b => b.CallOnEnable(), "OnEnable");
            // OnEnable may have switched the behaviour off again. The nested call has then already
            // run Leave and OnDisable, and joining now would put a disabled behaviour into the
            // phases.
            if (!behaviour.EnableCalled) return;
            if (behaviour.Started) Phases.Join(behaviour);
            else Phases.QueueStart(behaviour);
        }
        else if (!wanted && behaviour.EnableCalled)
        {
            behaviour.EnableCalled = false;
            Phases.Leave(behaviour);
            Call(behaviour, static b => b.CallOnDisable(), "OnDisable");
        }
    }

    public void Destroy(EngineObject obj, float delaySeconds)
    {
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        if (IsTemplate(obj))
        {
            runtime.Log.Warning($"Refused to destroy the template '{obj.Name}'; destroy its copies instead.");
            return;
        }
        // A delayed request leaves DestroyQueued false, so a later immediate Destroy can still
        // overtake it. Zero and negative delays go straight to the queue.
        if (delaySeconds > 0f)
        {
            runtime.Scheduler.DestroyLater(obj, delaySeconds);
            return;
        }
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    private static bool IsTemplate(EngineObject obj) => obj switch
    {
        GameObject go => go.Scene.IsTemplateSpace,
        Component component => component.IsAttached && component.GameObject.Scene.IsTemplateSpace,
        _ => false,
    };

    /// <summary>Applies every queued destroy; destroys requested by OnDestroy are applied too.</summary>
    public void FlushDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            // Moving the round into a second list lets OnDestroy queue more while this one is
            // being looped over. If A's OnDestroy destroys B, B lands in destroyQueue and goes in
            // the next round.
            destroying.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var obj in destroying) DestroyNow(obj);
            destroying.Clear();
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            // Destroying a transform destroys its whole object. This case must precede Component,
            // which would match a transform too.
            case Transform transform: DestroyObject(transform.GameObject); break;
            case Component component: DestroyComponent(component); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        var behaviours = RentList();
        CollectBehaviours(go, behaviours);
        // Two passes, so OnDisable has run across the subtree before the first OnDestroy, which
        // goes only to behaviours that had Awake.
        foreach (var behaviour in behaviours) Retire(behaviour);
        foreach (var behaviour in behaviours)
            if (behaviour.Awoken) Call(behaviour, static b => b.CallOnDestroy(), "OnDestroy");
        ReturnList(behaviours);

        // A callback may have destroyed this object through DestroyImmediate, in which case it is
        // already unlinked and marked.
        if (go.IsDestroyed) return;
        var parent = go.Transform.Parent;
        if (parent is not null) parent.RemoveChildDirect(go.Transform);
        else go.Scene.RemoveRoot(go);
        MarkDestroyed(go);
    }

    private void DestroyComponent(Component component)
    {
        if (component is Behaviour behaviour)
        {
            Retire(behaviour);
            if (behaviour.Awoken) Call(behaviour, static b => b.CallOnDestroy(), "OnDestroy");
        }
        if (component.IsAttached) component.GameObject.DetachComponent(component);
        component.IsDestroyed = true;
    }

    /// <summary>
    /// Switches off directly instead of through RefreshEnabled, which would still find the
    /// behaviour fit to run because nothing is marked destroyed yet.
    /// </summary>
    private void Retire(Behaviour behaviour)
    {
        runtime.Scheduler.Forget(behaviour);
        if (!behaviour.EnableCalled) return;
        behaviour.EnableCalled = false;
        Phases.Leave(behaviour);
        Call(behaviour, static b => b.CallOnDisable(), "OnDisable");
    }

    /// <summary>
    /// Children stay linked to their parents and are flagged by the same walk; only the top object
    /// was unlinked.
    /// </summary>
    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        go.ActiveInHierarchy = false;
        foreach (var component in go.ComponentList) component.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    /// <summary>Destroys every root of a scene at once (a scene unload).</summary>
    public void DestroyScene(Scene scene)
    {
        // Loops over a snapshot, since destroying a root removes it from the scene.
        foreach (var root in scene.RootObjects.ToArray()) DestroyNow(root);
        scene.IsLoaded = false;
    }

    /// <summary>
    /// Appends parents before their children. Callbacks run from the gathered list, so they may add
    /// or remove components and children without disturbing this walk.
    /// </summary>
    private static void CollectBehaviours(GameObject go, List<Behaviour> into)
    {
        foreach (var component in go.ComponentList)
            if (component is Behaviour behaviour) into.Add(behaviour);
        foreach (var child in go.Transform.Children) CollectBehaviours(child.GameObject, into);
    }

    /// <summary>
    /// An exception is logged and goes no further, so one failing behaviour does not keep the rest
    /// of the list from its callbacks.
    /// </summary>
    private void Call(Behaviour behaviour, Action<Behaviour> callback, string what)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception exception)
        {
            runtime.Log.Exception(exception, $"{what} of {behaviour}");
        }
    }

    private List<Behaviour> RentList() => scratchLists.Count > 0 ? scratchLists.Pop() : new List<Behaviour>();

    private void ReturnList(List<Behaviour> list)
    {
        list.Clear();
        scratchLists.Push(list);
    }
}
