using Zarn.Runtime.Utilities;

namespace Zarn.App.Tests.Release;

/// <summary>
/// The folder the release script filled, named by ZARN_RELEASE_DIR (CI sets it after building the releases);
/// without it the release tests are skipped, and with it a missing archive is a failure.
/// </summary>
internal static class ReleaseFolder
{
    public const string VARIABLE = "ZARN_RELEASE_DIR";

    /// <summary>The folder, or null when this run was not given one.</summary>
    public static string? Path => Environment.GetEnvironmentVariable(VARIABLE) is { Length: > 0 } folder ? System.IO.Path.GetFullPath(folder) : null;

    /// <summary>Skips the test without a folder; the archive of a target, which must be there.</summary>
    public static string Archive(string target, string extension)
    {
        Skip.If(Path is null, $"{VARIABLE} is not set: the releases were not built for this run (bash tools/release.sh)");
        var archive = System.IO.Path.Combine(Path!, $"merge-gates-{GameVersion.Number}-{target}{extension}");
        Assert.True(File.Exists(archive), "the release script left no " + archive);
        return archive;
    }

    /// <summary>A new empty folder outside the checkout, removed by disposing.</summary>
    public static TemporaryFolder NewFolder(string purpose) => new(System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"zarn-{purpose}-{Guid.NewGuid():N}"));
}
