namespace Deadrows;

/// <summary>A list of objects that content authors keep at hand; the game never reads it.</summary>
public sealed class Bookmark
{
    public List<object> objectList = [];
}
