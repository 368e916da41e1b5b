namespace Zarn.SaveData.Runtime;

/// <summary>
/// The two disk steps of a save, replaceable so that a full disk or a process killed between two writes can be
/// staged: creating the temporary file and putting it in the save file's place.
/// </summary>
public static class SaveFileSystem
{
    /// <summary>Called before each save file is written, with its path; a test throws here to stand for a kill.</summary>
    public static Action<string>? WriteStarting { get; set; }

    /// <summary>Creates the temporary file ("create new" never follows a link nor reuses an entry).</summary>
    public static Func<string, Stream> CreateTemporary { get; set; } = CreateNew;

    /// <summary>Puts the written temporary file in the save file's place in one step.</summary>
    public static Action<string, string> Replace { get; set; } = MoveOver;

    /// <summary>Puts back the real disk steps.</summary>
    public static void Reset()
    {
        WriteStarting = null;
        CreateTemporary = CreateNew;
        Replace = MoveOver;
    }

    private static FileStream CreateNew(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    private static void MoveOver(string from, string to) => File.Move(from, to, true);
}
