/*
 * Passes spawning, removal and listing straight to one controller, created with the service, so
 * the set of render targets lives there and this class keeps no copy.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.RuntimeRenderer;
using Zarn.Runtime.Services.Interfaces;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Runtime.Services.Implementations;

/// <summary>Renders scene objects into interface textures, one render set-up per texture.</summary>
public sealed class RuntimeRendererService : IRuntimeRendererService
{
    private readonly RuntimeRendererServiceSettings _settings;
    private readonly RuntimeRendererController _controller;

    public RuntimeRendererService(RuntimeRendererServiceSettings settings)
    {
        _settings = settings;
        // The prefab is read once, here; assigning another one to the settings later does not
        // reach this controller.
        _controller = new RuntimeRendererController(settings.Prefab);
    }

    /// <summary>The live render targets in creation order.</summary>
    public IReadOnlyList<RuntimeRenderTarget> RenderTargets => _controller.All;

    /// <summary>
    /// The returned target is what Remove takes, so a caller keeps it or finds it again in
    /// RenderTargets.
    /// </summary>
    public RuntimeRenderTarget Spawn(RenderTexture targetTexture, GameObject target) => _controller.Spawn(targetTexture, target);

    public void Remove(RuntimeRenderTarget runtimeRenderTarget) => _controller.Remove(runtimeRenderTarget);
}
