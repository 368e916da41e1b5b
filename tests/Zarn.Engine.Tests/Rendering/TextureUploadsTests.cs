/*
 * Exercises the queue that passes painted textures to a host for upload. Painting reaches it
 * through PixelCanvas.ToTexture, but a texture is queued only between Enable and Disable, and
 * TryTake yields nothing until Open has been called. The queue is static state shared between
 * tests, so it has to be switched off after each one. A second test checks what a texture still
 * answers once its pixels are released.
 */
namespace Zarn.Engine.Tests.Rendering;

public sealed class TextureUploadsTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the instance after each test, even a failed one, so an enabled queue does not
    /// carry over into the next.
    /// </summary>
    public void Dispose() => TextureUploads.Disable();

    private static Texture2D Paint(string name)
    {
        var canvas = new PixelCanvas(4, 4);
        canvas.Clear(Color.White);
        return canvas.ToTexture(name);
    }

    [Fact]
    public void Pictures_are_queued_only_when_enabled_and_handed_out_in_order_only_once_the_painting_is_finished()
    {
        Paint("before");
        Assert.Equal(0, TextureUploads.PendingCount);

        TextureUploads.Enable(releaseUploadedPixels: true);
        var first = Paint("first");
        var second = Paint("second");
        Assert.Equal(2, TextureUploads.PendingCount);
        // Still being painted, as far as the host knows: nothing is handed out.
        Assert.False(TextureUploads.TryTake(out _));

        TextureUploads.Open();
        Assert.True(TextureUploads.TryTake(out var taken));
        Assert.Same(first, taken);
        // Painted after Open and before second is taken, so it must line up behind second.
        var later = Paint("later");
        Assert.True(TextureUploads.TryTake(out taken));
        Assert.Same(second, taken);
        Assert.True(TextureUploads.TryTake(out taken));
        Assert.Same(later, taken);
        Assert.False(TextureUploads.TryTake(out _));
        Assert.True(TextureUploads.ReleaseUploadedPixels);

        TextureUploads.Disable();
        Paint("after");
        Assert.Equal(0, TextureUploads.PendingCount);
        Assert.False(TextureUploads.ReleaseUploadedPixels);
    }

    [Fact]
    public void A_picture_whose_pixels_were_released_can_neither_be_read_nor_changed()
    {
        var texture = Paint("released");
        var version = texture.Version;
        texture.ReleasePixels();

        Assert.True(texture.PixelsReleased);
        Assert.Empty(texture.Pixels);
        // Releasing is not a change of content, so the version stays as it was.
        Assert.Equal(version, texture.Version);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => texture.SetPixel(0, 0, Color.Black));
        Assert.Throws<InvalidOperationException>(() => texture.Fill(Color.Black));
        Assert.Throws<InvalidOperationException>(() => new PixelCanvas(4, 4).CopyTo(texture));
    }
}
