using Zarn.Engine;
using Zarn.Runtime.Features.RuntimeRenderer;
using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Services.MockImplementations;

/// <summary>Stand-in for reduced scenes: renders nothing and returns no render target.</summary>
public sealed class MockRuntimeRendererService : IRuntimeRendererService
{
    public RuntimeRenderTarget? Spawn(RenderTexture targetTexture, GameObject target) => null;

    public void Remove(RuntimeRenderTarget runtimeRenderTarget)
    {
    }
}
