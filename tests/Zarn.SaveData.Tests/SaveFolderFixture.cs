/*
 * Borrows process-wide state for the length of one test. The constructor remembers the data path
 * and the file-log switch, replaces them and starts listening to the log; Dispose puts them back
 * and deletes the folder. Since that state is static, two fixtures must not be alive at the same
 * time.
 */
using Zarn.Engine;
using Zarn.SaveData.Runtime;

namespace Zarn.SaveData.Tests;

/// <summary>Points the persistent data folder at a fresh temporary folder and records what is logged.</summary>
public sealed class SaveFolderFixture : IDisposable
{
    private readonly string _previousPath;
    private readonly bool _previousFileLog;

    public SaveFolderFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "zarn-save-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        _previousPath = Application.PersistentDataPath;
        _previousFileLog = Log.FileEnabled;
        Log.Close();
        Log.FileEnabled = false;
        Application.PersistentDataPath = Root;
        SaveRuntime.Reset();
        // Subscribing last keeps messages from the set-up itself out of the list, which tests
        // expect to be empty or to hold a single entry.
        Log.MessageLogged += Record;
    }

    public string Root { get; }

    public string SaveFolder => Path.Combine(Root, "saveData");

    public List<(LogLevel Level, string Message)> Messages { get; } = new();

    public string PathOf(string file) => Path.Combine(SaveFolder, file + ".txt");

    public void WriteFile(string file, string text)
    {
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllText(PathOf(file), text);
    }

    public string ReadFile(string file) => File.ReadAllText(PathOf(file));

    private void Record(LogLevel level, string message)
    {
        lock (Messages) Messages.Add((level, message));
    }

    public void Dispose()
    {
        Log.MessageLogged -= Record;
        // The constructor leaves this hook alone; resetting it here covers a test that replaced
        // it.
        DataPersistence.TemporaryPathOf = DataPersistence.UniqueTemporaryPath;
        SaveRuntime.Reset();
        Log.FileEnabled = _previousFileLog;
        Application.PersistentDataPath = _previousPath;
        if (Directory.Exists(SaveFolder) && !OperatingSystem.IsWindows())
        {
            // Deleting a folder's entries on Unix needs write and execute rights on it, which a
            // test may have taken away. The call is not supported on Windows, and the folder is
            // missing if nothing was saved.
            File.SetUnixFileMode(SaveFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
