namespace Deadrows;

/// <summary>
/// Pets on the item bar: the button of a pet that came in switches its attacks on and off. A pet that
/// takes no orders (the chicken) gets no button.
/// </summary>
public static class PetButtons
{
    private const string BodyName = "Body";

    public static void AddButton(ItemBar bar, GameObject pet, string name, Item item, bool sandbox)
    {
        if (pet.GetComponent<IPetControl>() is null) return;
        var button = ItemButtons.Add(bar.ListView!, bar.itemButtonView!, name, item);
        ItemButtons.ShowCount(button, null);
        var image = button.Transform.Find(ItemButtons.ImageName)?.GameObject.GetComponent<Image>();
        button.GetComponent<Button>()?.OnClick.AddListener(() => bar.SwitchPetState(pet, image));
        if (sandbox && Preferences.GetInt(ItemBar.PetStatePreference + pet.Name, 1) == 0) bar.SwitchPetState(pet, image);
    }

    /// <summary>The drone standing on the street, if one does.</summary>
    public static GameObject? StandingDrone()
    {
        foreach (var drone in EngineObject.FindObjectsOfType<Drone>())
            if (EngineObject.IsAlive(drone) && drone.tool is { placed: true }) return drone.GameObject;
        return null;
    }

    /// <summary>
    /// Flips the pet's attacks; in the sandbox the pet also goes out of sight and hearing (and is remembered so).
    /// The button's picture is red while the pet is off.
    /// </summary>
    public static void Switch(bool sandbox, GameObject? pet, Image? buttonImage)
    {
        if (!EngineObject.IsAlive(pet) || pet.GetComponent<IPetControl>() is not { } control) return;
        control.CanAttack = !control.CanAttack;
        if (sandbox && control is Behaviour behaviour) behaviour.Enabled = !behaviour.Enabled;
        if (sandbox && pet.Transform.Find(BodyName) is { } body)
        {
            var shown = !body.GameObject.ActiveSelf;
            body.GameObject.SetActive(shown);
            if (pet.GetComponent<AudioSource>() is { } audio) audio.Enabled = shown;
            Preferences.SetInt(ItemBar.PetStatePreference + pet.Name, shown ? 1 : 0);
        }
        if (buttonImage is not null) buttonImage.Color = control.CanAttack ? Color.White : new Color(1f, 0f, 0f, 1f);
    }
}
