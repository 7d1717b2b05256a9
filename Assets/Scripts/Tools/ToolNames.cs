namespace Deadrows;

/// <summary>The item names the placing rules single out.</summary>
public static class ToolNames
{
    public const string CloneSuffix = "(Clone)";
    public const string Turret = "Turret";
    public const string Milk = "Milk";
    public const string AirSupport = "AirSupport";
    public const string Banana = "Banana";
    public const string Smartwatch = "Smartwatch";
    public const string CellPhone = "CellPhone";

    /// <summary>Tools of which one stands at a time: a new one replaces the old, and none leaves the inventory.</summary>
    public static bool StandsOnce(string name) => name is Turret or Milk or AirSupport;
}
