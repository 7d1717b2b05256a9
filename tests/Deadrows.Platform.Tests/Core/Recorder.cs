/*
 * Serves the lifecycle tests as a probe that reports its callbacks in the order they arrive. Tests
 * create it with On, which passes log and label in before Awake runs, or add it directly and set
 * the fields later. Without a log it stays silent, and onUpdate lets a test act in the middle of
 * an update.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

/// <summary>Writes every lifecycle callback it gets into a shared log as "name:Callback".</summary>
public class Recorder : Behaviour
{
    public List<string>? log;
    public string label = "?";
    public Action<Recorder>? onUpdate;

    // AddComponent runs Awake before the caller can set fields, so On() hands them over here.
    [ThreadStatic] private static (List<string> Log, string Label)? handover;

    private void Note(string callback) => log?.Add($"{label}:{callback}");

    protected override void Awake()
    {
        // Takes the values once and clears them, so a Recorder added later without On does not
        // inherit them.
        if (handover is { } given)
        {
            log = given.Log;
            label = given.Label;
            handover = null;
        }
        Note("Awake");
    }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void Update()
    {
        Note("Update");
        onUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public static Recorder On(GameObject go, List<string> log, string label)
    {
        handover = (log, label);
        var recorder = go.AddComponent<Recorder>();
        // Needed when AddComponent did not run Awake, as on an inactive object. The handover is
        // then still waiting and is cleared below.
        recorder.log = log;
        recorder.label = label;
        handover = null;
        return recorder;
    }
}
