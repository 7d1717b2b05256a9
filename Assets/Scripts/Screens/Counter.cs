using System.Globalization;

namespace Deadrows;

/// <summary>
/// A number that counts up from 0 to <see cref="number"/> in <see cref="countInSecond"/> seconds of game
/// time, on the text of its object, with the looping clip of its object's audio source playing meanwhile.
/// </summary>
public sealed class Counter : Behaviour
{
    public float number = 1000;
    public float countInSecond = 2;
    public string format = "0n";
    public bool countOnStart;
    public AudioClip? audioCounting;
    public AudioSource? audioSource;

    private Label? textView;
    private float _number;
    private bool onCount;

    /// <summary>Raised once when a count reaches its end; the event's selected object is the counter's own.</summary>
    public GameEvent<BaseEventData> customCallback { get; } = new();

    public bool IsCounting => onCount;

    /// <summary>What is still to be counted: all of <see cref="number"/> before the count, nothing once it has ended.</summary>
    public float Remaining => ended ? 0f : MathF.Max(number - _number, 0f);

    private bool ended;

    public float Value => _number;

    protected override void Awake()
    {
        textView = GetComponent<Label>();
        audioSource = GetComponent<AudioSource>();
        audioSource?.Pause();
    }

    protected override void Start()
    {
        if (countOnStart) StartCounter();
    }

    public void StartCounter()
    {
        _number = 0;
        onCount = true;
        ended = false;
        Show(_number);
        audioSource?.Play();
    }

    public void EndCounter()
    {
        Show(number);
        onCount = false;
        ended = true;
        audioSource?.Stop();
        var events = EventSystem.Current;
        events.SetSelectedGameObject(GameObject);
        customCallback.Invoke(new BaseEventData(events));
    }

    public void PlayAudio(AudioClip clip) => audioSource?.PlayOneShot(clip);

    protected override void FixedUpdate()
    {
        if (!onCount) return;
        // A zero duration gives an infinite step, which ends the count on its first step.
        _number += number / countInSecond * Time.FixedDelta;
        Show(_number);
        if (_number >= number || float.IsNaN(_number)) EndCounter();
    }

    private void Show(float value)
    {
        if (textView is not null) textView.Text = value.ToString(format, Localization.Culture);
    }
}
