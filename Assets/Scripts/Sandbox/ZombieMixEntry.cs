namespace Deadrows;

/// <summary>One zombie kind in the sandbox's mix: its name, and its weight slider unless the campaign has yet to reach it.</summary>
public sealed class ZombieMixEntry : Behaviour
{
    public Label? text;
    public Slider? slider;
    public Label? valueText;

    /// <summary>The text's size once it takes over the slider's place.</summary>
    public Vector2 lockedTextSize = new(150f, 50f);

    private Zombie? kind;
    private bool locked;

    /// <summary>The weight on the slider; each change is handed on cut to a whole number.</summary>
    public void ShowWeight(Zombie kind, int weight, Action<int> changed)
    {
        this.kind = kind;
        ShowName();
        if (slider is null) return;
        slider.SetValueWithoutNotify(weight);
        ShowValue(weight);
        slider.OnValueChanged.AddListener(value =>
        {
            ShowValue((int)value);
            changed((int)value);
        });
    }

    /// <summary>No slider: the name with the note that the campaign unlocks the kind, over the slider's place.</summary>
    public void ShowLocked(Zombie kind)
    {
        (this.kind, locked) = (kind, true);
        if (slider is not null)
        {
            slider.SetValueWithoutNotify(0f);
            slider.GameObject.SetActive(false);
            Destroy(slider.GameObject);
            slider = null;
        }
        valueText?.GameObject.SetActive(false);
        text?.RectTransform.SizeDelta = lockedTextSize;
        ShowName();
    }

    /// <summary>The kind's name in the current language, with the unlock note while it is locked.</summary>
    public void ShowName()
    {
        if (kind is null || text is null) return;
        // A kind's title is its term; its object name ("Runner") is not.
        var term = kind.title ?? kind.Name;
        var name = Localization.Translate(term, term);
        text.Text = locked ? PlaygroundTexts.Locked(name) : name;
    }

    private void ShowValue(int weight) => valueText?.Text = PlaygroundTexts.Whole(weight);
}
