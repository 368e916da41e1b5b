/*
 * Gives a test its own persistent data folder under the system's temporary path, with file logging
 * off, from construction until Dispose. The constructor remembers the data path and the log flag,
 * Dispose puts both back before it deletes the folder, and the helpers address records as text
 * files in saveData below Root.
 */
using Zarn.Engine;
using Zarn.Testing;

namespace Zarn.Testing;

/// <summary>Resets the engine and points the persistent data folder at a fresh temporary folder for one test.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly string _previousPath;
    private readonly bool _previousFileLog;

    public SaveFolder()
    {
        GameStatics.ResetAll();
        Root = Path.Combine(Path.GetTempPath(), "zarn-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        // Read after ResetAll, so Dispose restores the values as they stood once the reset was
        // done.
        _previousPath = Application.PersistentDataPath;
        _previousFileLog = Log.FileEnabled;
        Log.Close();
        Log.FileEnabled = false;
        Application.PersistentDataPath = Root;
    }

    public string Root { get; }

    public string PathOf(string file) => Path.Combine(Root, "saveData", file + ".txt");

    public bool Exists(string file) => File.Exists(PathOf(file));

    public string Read(string file) => File.ReadAllText(PathOf(file));

    public void Write(string file, string text)
    {
        // WriteAllText does not create missing folders, and CreateDirectory does nothing when the
        // folder exists.
        Directory.CreateDirectory(Path.Combine(Root, "saveData"));
        File.WriteAllText(PathOf(file), text);
    }

    public void Dispose()
    {
        Log.FileEnabled = _previousFileLog;
        Application.PersistentDataPath = _previousPath;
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
