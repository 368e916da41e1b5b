using Zarn.Engine;

namespace Zarn.Runtime.Features.RuntimeRenderer;

/// <summary>One texture with the set-up that draws into it.</summary>
public sealed class RuntimeRenderTarget
{
    private readonly RuntimeRenderTargetView _view;

    public RuntimeRenderTarget(RenderTexture targetTexture, RuntimeRenderTargetView view)
    {
        TargetTexture = targetTexture;
        _view = view;
    }

    /// <summary>The texture the set-up draws into; render targets are looked up by it.</summary>
    public RenderTexture TargetTexture { get; }

    public RuntimeRenderTargetView View => _view;

    public void UpdateTarget(GameObject target) => _view.UpdateTarget(target);
}
