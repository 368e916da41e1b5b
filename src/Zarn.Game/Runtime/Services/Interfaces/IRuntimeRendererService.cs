using Zarn.Engine;
using Zarn.Runtime.Features.RuntimeRenderer;

namespace Zarn.Runtime.Services.Interfaces;

/// <summary>Shows live 3D models inside the interface by drawing each into its own texture.</summary>
public interface IRuntimeRendererService
{
    /// <summary>
    /// Draws <paramref name="target"/> into <paramref name="targetTexture"/>. A texture keeps one set-up: asking
    /// again swaps the model, and the one shown before is destroyed, so the caller hands the model over.
    /// </summary>
    RuntimeRenderTarget? Spawn(RenderTexture targetTexture, GameObject target);

    /// <summary>Forgets the render target; its set-up and model stay in the scene.</summary>
    void Remove(RuntimeRenderTarget runtimeRenderTarget);
}
