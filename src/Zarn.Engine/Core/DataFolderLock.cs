namespace Zarn.Engine;

public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "instance.lock";
    public static bool TryAcquire(string folder, out DataFolderLock? held) { held = new DataFolderLock(); return true; }
    public void Dispose() { }
}
