namespace Deadrows;

/// <summary>The ground strip an animal walking across the rows stands nearest to, so that shots and kicks on that row find it.</summary>
public static class PetRows
{
    public static int StripAt(float y, float groundY) =>
        Math.Clamp((int)MathF.Round((groundY - y) / GroundStrips.Spacing), 1, GroundStrips.Count);
}
