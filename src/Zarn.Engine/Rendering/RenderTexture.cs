namespace Zarn.Engine;

/// <summary>A texture a camera draws into; an interface image can show it.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture") : base(width, height, name)
    {
    }

    /// <summary>Set by whoever changes the picture so that hosts know when to redraw it.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
