namespace Zarn.Engine.UI;

/// <summary>A font by name; the host loads and draws the real typeface. <see cref="Default"/> is the host's default.</summary>
public sealed class Font
{
    [ProcessWide("ids stay unique across worlds, so the host's caches of uploaded resources never mix them up")]
    private static int _nextId;

    public Font(string name)
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>The host's default font.</summary>
    public static Font Default { get; } = new("Default");

    public string Name { get; }

    public int Id { get; }

    public override string ToString() => $"Font({Name})";
}
