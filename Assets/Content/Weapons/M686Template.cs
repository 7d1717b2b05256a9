namespace Deadrows.Content.Weapons;

/// <summary>The start revolver: six heavy rounds whose cases stay in the cylinder until the reload empties it.</summary>
public static class M686Template
{
    public const string ItemName = "M686";

    public static GameObject Build() => GunTemplate.Build(GunCatalogue.M686);
}
