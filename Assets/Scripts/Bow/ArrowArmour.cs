namespace Deadrows;

/// <summary>The worn pieces an arrow glances off when it cannot get through: no flesh sound, and it bounces instead of sticking.</summary>
public static class ArrowArmour
{
    public const string Shield = "Shield";
    public const string RiderHelmet = "RiderHelmet";
    public const string Gear = "Gear";

    public static bool IsArmour(string partName) => partName is Shield or RiderHelmet or Gear;
}
