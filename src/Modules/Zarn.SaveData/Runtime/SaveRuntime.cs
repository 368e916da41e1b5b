namespace Zarn.SaveData.Runtime;

/// <summary>The save module's run-wide state, put back in one call as a new run would find it.</summary>
public static class SaveRuntime
{
    public static void Reset()
    {
        SaveFileSystem.Reset();
        SaveBatch.Reset();
        SaveHealth.Reset();
        SaveFolderCleanup.Reset();
        UnreadFiles.Reset();
    }
}
