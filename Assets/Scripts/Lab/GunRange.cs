namespace Deadrows;

/// <summary>
/// The gun range: it opens the sandbox day (which books nothing into the campaign), hands the survivor the
/// chosen gun in place of what they carry, and fires it at the nearest zombie's chest as a steady hand
/// would, reloading when it runs dry. It lets anyone look at (and listen to) one gun at work in the street.
/// </summary>
public sealed class GunRange : Behaviour
{
    public GameObject? gun;
    public string sceneName = "PlaygroundGame";

    private Weapon? handed;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        Scenes.Load(sceneName);
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player || !IsAlive(player) || player.weapon is null) return;
        if (!IsAlive(handed)) handed = HandOver(player);
        if (handed is null) return;
        if (Nearest(player) is { } chest && Camera.Main is { } camera) player.UpdatePointerPos(camera.WorldToScreen(chest));
        if (!handed.onFire) player.StartAttack();
    }

    private Weapon? HandOver(Player player)
    {
        if (gun is null || player.body?.primaryWeaponHolder is not { } holder) return null;
        var copy = Instantiate(gun, holder);
        SetLayer(copy.Transform, player.groundLayer);
        var weapon = copy.GetComponent<Weapon>();
        if (weapon is null) return null;
        var carried = player.weapon;
        player.primaryWeapon = weapon;
        player.EquipPrimaryWeapon();
        if (carried is not null && carried != weapon) Destroy(carried.GameObject);
        return weapon;
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++) SetLayer(transform.GetChild(i), layer);
    }

    private static Vector2? Nearest(Player player)
    {
        Vector2? best = null;
        foreach (var zombie in DayState.Current.Zombies)
        {
            if (!IsAlive(zombie) || zombie.body is not { isDead: false, chest: { } chest } || !IsAlive(chest)) continue;
            var at = chest.Transform.Position;
            if (at.X > player.Transform.Position.X && (best is null || at.X < best.Value.X)) best = at;
        }
        return best;
    }
}
