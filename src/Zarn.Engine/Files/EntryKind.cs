namespace Zarn.Engine;

/// <summary>What sits at a path, looked at without following a symbolic link.</summary>
public enum EntryKind
{
    MISSING,
    REGULAR,
    SYMBOLIC_LINK,
    DIRECTORY,
    FIFO,
    DEVICE,
    SOCKET,
    OTHER,
}
