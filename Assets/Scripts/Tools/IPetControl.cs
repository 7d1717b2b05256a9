namespace Deadrows;

/// <summary>A companion whose attacking the item bar's pet button switches on and off.</summary>
public interface IPetControl
{
    /// <summary>The companion attacks zombies while this is on.</summary>
    bool CanAttack { get; set; }
}
