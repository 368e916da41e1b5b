using System.Collections.Concurrent;

namespace Zarn.Engine;

/// <summary>
/// Pictures drawn in code, handed to the host ahead of their first use. The player's executable enables it: the
/// pictures painted while the game loads are then uploaded during the loading screen rather than one by one as the
/// player first meets them, and the host may drop the memory copy of a picture once the GPU holds it (a player's
/// process opens one window in its life, so nothing needs those pixels again). Tests and tools leave it off: their
/// pictures keep their pixels and upload on first use.
/// </summary>
public static class TextureUploads
{
    [ProcessWide("the player's executable enables it once for its whole run")]
    private static volatile bool _enabled;

    [ProcessWide("the player's executable enables it once for its whole run")]
    private static volatile bool _releaseUploadedPixels;

    [ProcessWide("set once the start-up painting is finished, for the rest of the run")]
    private static volatile bool _open;

    [ProcessWide("pictures of the process's content, painted once per run and taken by the one window")]
    private static readonly ConcurrentQueue<Texture2D> _pending = new();

    /// <summary>Whether the host drops a picture's pixels once it has uploaded them.</summary>
    public static bool ReleaseUploadedPixels => _releaseUploadedPixels;

    /// <summary>Pictures queued and not yet taken by the host.</summary>
    public static int PendingCount => _pending.Count;

    /// <summary>Queues pictures painted from now on for uploading ahead; with <paramref name="releaseUploadedPixels"/> the host keeps no memory copy of what it uploaded.</summary>
    public static void Enable(bool releaseUploadedPixels)
    {
        _releaseUploadedPixels = releaseUploadedPixels;
        _enabled = true;
    }

    /// <summary>
    /// Says that the pictures queued so far are finished (the thread that paints them at start-up is done), so the
    /// host may upload them; pictures painted later are taken the frame after they are made.
    /// </summary>
    public static void Open() => _open = true;

    /// <summary>Queues a picture that was just painted, when enabled.</summary>
    public static void Add(Texture2D texture)
    {
        if (_enabled) _pending.Enqueue(texture);
    }

    /// <summary>The next picture to upload ahead, once <see cref="Open"/> has been called.</summary>
    public static bool TryTake(out Texture2D texture)
    {
        if (_open && _pending.TryDequeue(out var next))
        {
            texture = next;
            return true;
        }
        texture = null!;
        return false;
    }

    /// <summary>Turns it off again and forgets what is queued (for tests of this switch).</summary>
    public static void Disable()
    {
        _enabled = false;
        _releaseUploadedPixels = false;
        _open = false;
        _pending.Clear();
    }
}
