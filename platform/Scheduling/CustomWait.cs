namespace Deadrows.Platform;

/// <summary>A wait that a sequence checks once per frame until it no longer keeps waiting.</summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}
