namespace Deadrows.Platform;

/// <summary>What a path names, links followed.</summary>
public enum FileEntryKind
{
    /// <summary>Nothing at all, not even a link.</summary>
    Missing,

    /// <summary>A regular file, or a link to one.</summary>
    Regular,

    /// <summary>A folder, or a link to one.</summary>
    Directory,

    /// <summary>A device (/dev/zero, /dev/full), or a link to one: endless or failing, nothing to read a record from.</summary>
    Device,

    /// <summary>A pipe, a socket or a link that leads nowhere: opening it could block or fail.</summary>
    Other,
}
