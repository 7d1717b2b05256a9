namespace Deadrows;

/// <summary>A part of a pooled effect that starts afresh when its copy is reused while still in the street, without being switched off and on.</summary>
public interface IPooledEffect
{
    void Restart();
}
