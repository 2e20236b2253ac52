namespace Vessagard.Engine;

/// <summary>What stands at a name in the data folder, links followed.</summary>
public enum EntryKind
{
    None,

    /// <summary>A plain file: the only kind that is ever opened for reading.</summary>
    File,

    Folder,

    /// <summary>A pipe, a device, a socket or a link that leads nowhere: opening it may wait for ever or never end.</summary>
    Other,
}
