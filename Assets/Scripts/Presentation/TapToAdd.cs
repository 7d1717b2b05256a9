namespace Deadrows;

/// <summary>A hidden tap counter: the tapToAdd-th click on its element adds copies of its templates, once.</summary>
public sealed class TapToAdd : Behaviour, IPointerClickHandler
{
    public int tapToAdd = 5;
    public List<GameObject> addObjects = [];
    public GameEvent onFire = new();

    private int tapCount;

    public void OnPointerClick(PointerEventData eventData)
    {
        tapCount++;
        if (tapCount != tapToAdd) return;
        foreach (var template in addObjects)
            if (IsAlive(template)) Instantiate(template);
        onFire.Invoke();
    }
}
