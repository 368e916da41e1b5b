namespace Zarn.App.Tests.Release;

/// <summary>A folder created for one test and removed after it.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
