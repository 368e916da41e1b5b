/*
 * Gives a texture its name, its size and an id from one process-wide counter.
 */
namespace Zarn.Engine;

/// <summary>A handle to an image the host keeps on the GPU.</summary>
public class Texture
{
    [ProcessWide("ids stay unique across worlds, so the host's caches of uploaded resources never mix them up")]
    private static int _nextId;

    public Texture(int width, int height, string name = "Texture")
    {
        // Sizes below 1 become 1, so 0 × 5 gives 1 × 5.
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        // Atomic, so textures made on different threads get distinct ids.
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }
}
