namespace Deadrows.Content.Weapons;

/// <summary>
/// What a gun throws out of its port: the case of each round (a template copied per shot, flying back and
/// up), and a clip rifle's empty clip. Cases live ten seconds, mostly as pictures on the road.
/// </summary>
public static class GunEjecta
{
    private const float CaseLife = 10f;
    private const float CaseMass = 0.01f;
    private const int Clinks = 3;

    /// <summary>The push out of the port in the case's own frame: backwards and up, a metre or two per second.</summary>
    private static readonly Vector2 OutForce = new(-0.012f, 0.022f);

    public static void Add(Weapon weapon, GameObject body, GunDesign gun)
    {
        if (GunEffectArt.Case(gun.Case) is { } sprite) weapon.bulletShell = Ejected("Case", body, gun.Picture, sprite);
        if (gun.Action == GunAction.Clip) weapon.bulletClip = Ejected("Clip", body, gun.Picture, GunEffectArt.Clip);
    }

    private static GameObject Ejected(string name, GameObject body, GunPicture picture, Sprite sprite)
    {
        var go = GunParts.Child(name, body.Transform, picture.FromGrip(picture.EjectPort));
        go.SetActive(false);
        var shell = go.AddComponent<BulletShell>();
        shell.sr = GunParts.Draw(go, sprite, GunTemplate.SortingOrder + 2);
        shell.rb = go.AddComponent<Rigidbody2D>();
        shell.rb.Mass = CaseMass;
        // Small, fast and tumbling: swept against the road at every step, as a bullet is, until it sleeps.
        shell.rb.IsBullet = true;
        shell.bc = go.AddComponent<BoxCollider2D>();
        shell.bc.Size = new Vector2(sprite.Width, sprite.Height) / 100f;
        shell.bc.Bounciness = 0.05f;
        shell.audioSource = GunParts.Audio(go);
        for (var i = 0; i < Clinks; i++) shell.audioClips.Add(GunSounds.Clink(i));
        shell.outForce = OutForce;
        // Cases fly on the row two nearer the camera than the one who fires them: they fall past the
        // shooter's feet without catching on the shooter's own body and land on that row's strip.
        shell.colliderLayer = 2;
        var life = go.AddComponent<PooledLife>();
        life.life = CaseLife;
        life.staysActive = true;
        life.picture = shell.sr;
        return go;
    }
}
