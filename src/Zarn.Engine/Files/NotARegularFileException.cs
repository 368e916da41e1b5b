namespace Zarn.Engine;

/// <summary>A path the game owns holds something other than a regular file; it is left as it is.</summary>
public sealed class NotARegularFileException : IOException
{
    public NotARegularFileException(string path, EntryKind kind)
        : base(path + " is " + Describe(kind) + ", not a regular file")
    {
        Path = path;
        Kind = kind;
    }

    public string Path { get; }

    public EntryKind Kind { get; }

    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.SYMBOLIC_LINK => "a symbolic link",
        EntryKind.DIRECTORY => "a folder",
        EntryKind.FIFO => "a named pipe",
        EntryKind.DEVICE => "a device",
        EntryKind.SOCKET => "a socket",
        _ => "an unknown kind of entry",
    };
}
